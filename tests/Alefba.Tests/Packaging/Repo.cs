using System.Diagnostics;

namespace Alefba.Tests.Packaging;

/// <summary>The repository the tests were built from, and a way to run its scripts and programs.</summary>
internal static class Repo
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Alefba.sln"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }

    public static string Package => Path.Combine(Root, "tools", "package");

    /// <summary>Runs a program to its end; its exit code with standard output and standard error.</summary>
    public static (int Code, string Output, string Error) Run(string program, IEnumerable<string> args, string? directory = null)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (directory != null) psi.WorkingDirectory = directory;
        using var p = Process.Start(psi)!;
        p.StandardInput.Close();
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }
        return (p.ExitCode, output.Result, error.Result);
    }
}
