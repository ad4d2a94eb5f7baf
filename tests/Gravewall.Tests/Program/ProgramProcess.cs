using System.Diagnostics;

namespace Gravewall.Tests.Program;

/// <summary>What a run of the program left behind.</summary>
internal sealed record ProgramResult(int ExitCode, string Stdout, string Stderr)
{
    public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>
/// The game's program started as a process of its own, the way a player starts it, so that a crash
/// shows as what it is (an exit code and a stack trace) and not as an exception inside the test.
/// </summary>
internal static class ProgramProcess
{
    public const string Program = "Gravewall.Desktop.dll";

    /// <summary>The program as the build put it beside the tests, sheets and all.</summary>
    public static string BuiltFolder => AppContext.BaseDirectory;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Runs the program to its end; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    public static ProgramResult Run(string[] args, string? folder = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var process = Start(args, folder, environment);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not end within {Patience.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new ProgramResult(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the program and leaves it running; the caller ends it.</summary>
    public static Process Start(string[] args, string? folder = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        folder ??= BuiltFolder;
        var start = new ProcessStartInfo(DotnetHost)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(folder, Program));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("the program could not be started");
    }

    /// <summary>A copy of the program in a folder of its own, whose data sheets a test may change.</summary>
    public static string CopyOfProgram()
    {
        var folder = Directory.CreateTempSubdirectory("gravewall-program-").FullName;
        foreach (var file in Directory.GetFiles(BuiltFolder))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith("Gravewall.", StringComparison.Ordinal) && !name.StartsWith("Gravewall.Tests", StringComparison.Ordinal)
                || name == "Raylib-cs.dll")
                File.Copy(file, Path.Combine(folder, name));
        }
        var assets = Directory.CreateDirectory(Path.Combine(folder, "assets")).FullName;
        foreach (var file in Directory.GetFiles(GameAssets.Folder))
            File.Copy(file, Path.Combine(assets, Path.GetFileName(file)));
        return folder;
    }

    // The test host runs on the same dotnet that runs the program.
    private static string DotnetHost =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
}
