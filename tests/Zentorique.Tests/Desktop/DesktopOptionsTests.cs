using Zentorique.Desktop;

namespace Zentorique.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void NoArgumentsGiveThePortraitWindowAndNothingElse()
    {
        var options = DesktopOptions.Parse([]);

        // Spells out the default size, which the accepted rows below rely on without stating it;
        // SizeGiven stays at its default here because no size was passed.
        Assert.Equal(new DesktopOptions { Width = 540, Height = 960 }, options);
        Assert.Null(options.Size);
        Assert.Null(options.Script);
        Assert.False(options.Help);
    }

    /// <summary>
    /// Each expected object sets only what differs from the defaults. The rows include both ends of
    /// the window range (180 x 320 and 3840 x 3840), options in either order, and a repeated
    /// option, where the last wins: --size 6 then --size 8 gives 8.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Accepted => new()
    {
        { ["--size", "7", "--level", "1"], new DesktopOptions { Size = 7, Level = 1 } },
        { ["--level", "120", "--size", "9"], new DesktopOptions { Size = 9, Level = 120 } },
        { ["--size", "5"], new DesktopOptions { Size = 5 } },
        { ["--frames", "1"], new DesktopOptions { Frames = 1 } },
        { ["--width", "720", "--height", "1280"], new DesktopOptions { Width = 720, Height = 1280, SizeGiven = true } },
        { ["--width", "180", "--height", "320"], new DesktopOptions { Width = 180, Height = 320, SizeGiven = true } },
        { ["--width", "3840", "--height", "3840"], new DesktopOptions { Width = 3840, Height = 3840, SizeGiven = true } },
        { ["--seed", "-42"], new DesktopOptions { Seed = -42 } },
        { ["--help"], new DesktopOptions { Help = true } },
        { ["--size", "6", "--size", "8"], new DesktopOptions { Size = 8 } },
        { ["--script", "/run.txt", "--fixed-step"], new DesktopOptions { Script = "/run.txt", FixedStep = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void AcceptedCommandLines(string[] args, DesktopOptions expected) =>
        Assert.Equal(expected, DesktopOptions.Parse(args));

    [Fact]
    public void PathsBecomeAbsolute()
    {
        // Relative paths resolve against the current directory, so the expected values are
        // computed in the same process rather than written out.
        var options = DesktopOptions.Parse(["--data-dir", "saves", "--script", "play.txt"]);

        Assert.Equal(Path.GetFullPath("saves"), options.DataDir);
        Assert.Equal(Path.GetFullPath("play.txt"), options.Script);
    }

    /// <summary>
    /// Level has two limits: 0 fails the 1 to 99999 range and is quoted back, while 121 passes it
    /// and then fails the limit of 120 that holds without --pack, so it appears unquoted. Control
    /// characters are echoed escaped, ESC as \x1B. An option name is not taken as the value of the
    /// option before it, as --data-dir followed by --size shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "4" }, "--size wants a whole number from 5 to 9, not \"4\"")]
    [InlineData(new[] { "--size", "10" }, "--size wants a whole number from 5 to 9, not \"10\"")]
    [InlineData(new[] { "--level", "0" }, "--level wants a whole number from 1 to 99999, not \"0\"")]
    [InlineData(new[] { "--level", "121" }, "--level wants a whole number from 1 to 120 without --pack, not 121")]
    [InlineData(new[] { "--frames", "0" }, "--frames wants a whole number from 1, not \"0\"")]
    [InlineData(new[] { "--width", "wide" }, "--width wants a whole number from 180 to 3840, not \"wide\"")]
    [InlineData(new[] { "--width", "179" }, "--width wants a whole number from 180 to 3840, not \"179\"")]
    [InlineData(new[] { "--height", "319" }, "--height wants a whole number from 320 to 3840, not \"319\"")]
    [InlineData(new[] { "--width", "16384" }, "--width wants a whole number from 180 to 3840, not \"16384\"")]
    [InlineData(new[] { "--height", "3841" }, "--height wants a whole number from 320 to 3840, not \"3841\"")]
    [InlineData(new[] { "--size", "\u001b[2J" }, "--size wants a whole number from 5 to 9, not \"\\x1B[2J\"")]
    [InlineData(new[] { "--\u0007bell" }, "unknown option \"--\\x07bell\"")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed wants a whole number, not \"1.5\"")]
    [InlineData(new[] { "--size" }, "--size needs a value")]
    [InlineData(new[] { "--data-dir", "--size", "7" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", " " }, "an empty path")]
    [InlineData(new[] { "--fullscreen" }, "unknown option \"--fullscreen\"")]
    [InlineData(new[] { "7" }, "unknown option \"7\"")]
    [InlineData(new[] { "--fixed-step" }, "--fixed-step needs --script")]
    public void RejectedCommandLinesSayWhyInOneLine(string[] args, string message)
    {
        var error = Assert.Throws<DesktopOptionsException>(() => DesktopOptions.Parse(args));

        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("/from/option", "/from/env", "/from/option")]
    [InlineData(null, "/from/env", "/from/env")]
    [InlineData(null, "", null)]
    [InlineData(null, null, null)]
    public void TheDataFolderComesFromTheOptionThenTheEnvironmentThenThePerUserFolder(string? option, string? environment, string? expected)
    {
        var options = option == null ? new DesktopOptions() : DesktopOptions.Parse(["--data-dir", option]);

        // The lookup is passed in, so the process environment stays untouched; a request for
        // another variable name gets null.
        string folder = options.ResolveDataFolder(name => name == DesktopOptions.DataDirVariable ? environment : null);

        // DoNotVerify returns the path even where the folder does not exist; without it the result
        // could be empty and the combined path relative.
        var perUser = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Zentorique");
        // A null expectation means the per-user folder, which an empty variable must reach just as
        // an unset one does.
        Assert.Equal(expected ?? perUser, folder);
    }
}
