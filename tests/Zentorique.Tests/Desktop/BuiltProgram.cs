using System.Diagnostics;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// A program of this repository as its own build left it, in the configuration and framework of the
/// caller's build (the caller references the project, so it is built first).
/// </summary>
public static class BuiltProgram
{
    public static ProcessStartInfo Start(string projectFolder, string assemblyName, IEnumerable<string> args)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        var root = output;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Zentorique.slnx")))
            root = root.Parent;
        if (root == null)
            throw new InvalidOperationException($"No Zentorique.slnx above {output.FullName}.");

        string folder = Path.Combine(root.FullName, projectFolder, "bin", configuration, framework);
        string host = Path.Combine(folder, OperatingSystem.IsWindows() ? assemblyName + ".exe" : assemblyName);
        string library = Path.Combine(folder, assemblyName + ".dll");
        ProcessStartInfo start;
        if (File.Exists(host))
            start = new ProcessStartInfo(host);
        else if (File.Exists(library))
            start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { library } };
        else
            throw new FileNotFoundException($"{assemblyName} is not built in {folder}.");

        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }

    /// <summary>Runs to the end, or kills it after the time limit; gives the exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(ProcessStartInfo start, TimeSpan limit)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"killed after {limit.TotalSeconds} s\n{output.Result}{errors.Result}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
