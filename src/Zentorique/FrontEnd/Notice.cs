using Zentorique.Platform;

namespace Zentorique.FrontEnd;

/// <summary>
/// A short message over every screen, for what the player must know but need not answer (progress
/// not saved, no video to watch). It lives on a survivor, so it outlasts the scene that raised it.
/// </summary>
public sealed class Notice : Behaviour
{
    public static Notice? control;

    /// <summary>The interface root shown while a message is up; assigned by the scene.</summary>
    public GameObject Panel = null!;
    public Text Message = null!;

    private float _hideAt;

    public string Shown => Panel.activeSelf ? Message.text : "";

    protected internal override void Awake()
    {
        if (control == null || !control.IsLiveIn(World))
        {
            DontDestroyOnLoad(gameObject);
            control = this;
        }
        else if (control != this)
        {
            Destroy(gameObject);
        }
    }

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of game time, replacing any message up.</summary>
    public void Show(string text, float seconds)
    {
        Log.Info("Notice: " + text);
        Message.text = text;
        Panel.SetActive(true);
        _hideAt = World.time + seconds;
    }

    public void Hide() => Panel.SetActive(false);

    protected internal override void Update()
    {
        if (Panel.activeSelf && World.time >= _hideAt)
            Hide();
    }
}
