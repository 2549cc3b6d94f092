using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>
/// A short message over every screen, for what the player must know but need not answer (progress
/// not saved, no video to watch). It lives on a survivor, so it outlasts the scene that raised it.
/// </summary>
internal sealed class Notice : Behaviour
{
    public static Notice? control => World.Current?.Single<Notice>();

    /// <summary>The interface root shown while a message is up; assigned by the scene.</summary>
    public GameObject Panel = null!;
    public Text Message = null!;

    /// <summary>Characters per line before the message wraps; the scene sizes the panel for three such lines.</summary>
    public int LineLength = 48;

    private float _hideAt;
    private string _text = "";

    /// <summary>The message up now, as given (before wrapping); empty when none is.</summary>
    public string Shown => Panel.activeSelf ? _text : "";

    protected internal override void Awake()
    {
        if (RegisterSingleton(typeof(Notice)))
            DontDestroyOnLoad(gameObject);
    }

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of game time, replacing any message up.</summary>
    public void Show(string text, float seconds)
    {
        Log.Info("Notice: " + text);
        _text = text;
        Panel.SetActive(true);
        _hideAt = World.time + seconds;
        Place();
    }

    private UiRect? _portrait;
    private UiRect _heldFor;
    private UiRect? _heldScenePlace;

    /// <summary>
    /// The scene gives the panel's place on the reference window; on a taller or shorter one it keeps
    /// its distance from the window's top, where the screens' top rows are. A scene may give a place of
    /// its own instead (the column beside a landscape board, which fills the window's height).
    /// </summary>
    private void Place()
    {
        if (Panel.rect is not { } area)
            return;
        var portrait = _portrait ??= area;
        var message = Message.gameObject;
        var inner = _messagePortrait ??= message.localRect!.Value;
        _heldFor = World.WindowArea;
        _heldScenePlace = ScenePlace();
        if (_heldScenePlace is { } column)
        {
            // Narrower than the reference panel, so shorter lines, and as many as the message needs.
            int lineLength = Math.Max(12, (int)(LineLength * (column.W - 2 * inner.X) / inner.W));
            Message.text = Wrap(_text, lineLength);
            int lines = 1 + Message.text.Count(c => c == '\n');
            float lineHeight = (inner.H - inner.Y) / 3;
            float height = MathF.Max(portrait.H, lines * lineHeight + 2 * inner.Y + lineHeight / 2);
            Panel.rect = column with { H = height };
            message.localRect = new UiRect(inner.X, inner.Y, column.W - 2 * inner.X, height - 2 * inner.Y);
        }
        else
        {
            Message.text = Wrap(_text, LineLength);
            Panel.rect = portrait with { Y = _heldFor.Y + portrait.Y };
            message.localRect = inner;
        }
    }

    private UiRect? _messagePortrait;

    private UiRect? ScenePlace() => NoticePlace.Now(World);

    /// <summary>Shows <paramref name="text"/> once the message up now (and any waiting before it) has gone.</summary>
    public void ShowAfter(string text, float seconds)
    {
        if (Panel.activeSelf)
            _waiting.Enqueue((text, seconds));
        else
            Show(text, seconds);
    }

    private readonly Queue<(string Text, float Seconds)> _waiting = new();

    public void Hide()
    {
        Panel.SetActive(false);
        if (_waiting.TryDequeue(out var next))
            Show(next.Text, next.Seconds);
    }

    // Breaks at spaces only, so a file name the player must find stays whole even if it runs long.
    internal static string Wrap(string text, int lineLength)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > lineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0)
                line.Append(' ');
            line.Append(word);
        }
        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    protected internal override void Update()
    {
        if (!Panel.activeSelf)
            return;
        if (World.time >= _hideAt)
            Hide();
        else if (World.WindowArea != _heldFor || ScenePlace() != _heldScenePlace)
            Place();
    }
}
