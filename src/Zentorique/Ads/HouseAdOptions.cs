using System.Globalization;
using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>How the house-ad network behaves: its ad unit ids, how long loads take, and forced failures.</summary>
public sealed record HouseAdOptions
{
    public const string FailVariable = "ZENTORIQUE_ADS_FAIL";
    public const string LoadDelayVariable = "ZENTORIQUE_ADS_LOAD_DELAY_MS";
    public const string VideoSecondsVariable = "ZENTORIQUE_ADS_VIDEO_SECONDS";

    public AdUnitIds UnitIds { get; init; } = new("house-banner-001", "house-interstitial-001", "house-rewarded-001");

    /// <summary>Wall-clock time from a load request to its answer. Zero answers at the start of the next frame.</summary>
    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>Game-time length of the rewarded video.</summary>
    public float RewardedVideoSeconds { get; init; } = 5f;

    /// <summary>Every load answers with an error.</summary>
    public bool FailLoads { get; init; }

    /// <summary>Every show answers that the full-screen content failed to open.</summary>
    public bool FailOpens { get; init; }

    /// <summary>The defaults, changed by ZENTORIQUE_ADS_FAIL (none, load, open), ZENTORIQUE_ADS_LOAD_DELAY_MS and ZENTORIQUE_ADS_VIDEO_SECONDS.</summary>
    public static HouseAdOptions FromEnvironment() => FromVariables(Environment.GetEnvironmentVariable);

    /// <summary>Reads the variables through a look-up; a value that does not parse stops the program with its name.</summary>
    public static HouseAdOptions FromVariables(Func<string, string?> lookUp)
    {
        var options = new HouseAdOptions();

        var fail = lookUp(FailVariable)?.Trim().ToLowerInvariant();
        options = fail switch
        {
            null or "" or "none" => options,
            "load" => options with { FailLoads = true },
            "open" => options with { FailOpens = true },
            _ => throw Invalid(FailVariable, fail, "none, load or open"),
        };

        var delay = lookUp(LoadDelayVariable)?.Trim();
        if (!string.IsNullOrEmpty(delay))
        {
            if (!int.TryParse(delay, NumberStyles.None, CultureInfo.InvariantCulture, out int ms))
                throw Invalid(LoadDelayVariable, delay, "a whole number of milliseconds, 0 or more");
            options = options with { LoadDelay = TimeSpan.FromMilliseconds(ms) };
        }

        var video = lookUp(VideoSecondsVariable)?.Trim();
        if (!string.IsNullOrEmpty(video))
        {
            if (!float.TryParse(video, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
                || !float.IsFinite(seconds) || seconds <= 0)
                throw Invalid(VideoSecondsVariable, video, "a number of seconds above 0");
            options = options with { RewardedVideoSeconds = seconds };
        }

        return options;
    }

    private static ArgumentException Invalid(string variable, string value, string expected) =>
        new($"{variable} is {SafeQuote.Of(value)}; expected {expected}.");
}
