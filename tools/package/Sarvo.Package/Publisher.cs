using System.Diagnostics;

namespace Sarvo.Package;

/// <summary>Runs dotnet publish for one target into its own folder.</summary>
public static class Publisher
{
    public static void Publish(string repo, Target target, string into)
    {
        if (Directory.Exists(into)) Directory.Delete(into, recursive: true);
        var args = new List<string> { "publish", Path.Combine(repo, "src", "Sarvo.Desktop", "Sarvo.Desktop.csproj"), "-c", "Release", "-r", target.RuntimeId, "-o", into, "-v", "q", "-nologo", "-clp:NoSummary",
            // a build of its own, never one of the build nodes a surrounding build (dotnet test) keeps
            "--disable-build-servers" };
        args.AddRange(target.PublishProperties);
        Run("dotnet", args, repo);
    }

    public static void Run(string program, IEnumerable<string> args, string folder)
    {
        var psi = new ProcessStartInfo(program) { WorkingDirectory = folder, UseShellExecute = false };
        foreach (string a in args) psi.ArgumentList.Add(a);
        using var process = Process.Start(psi) ?? throw new InvalidOperationException($"{program} did not start");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new PackageException($"{program} {string.Join(' ', psi.ArgumentList)} ended with status {process.ExitCode}");
    }
}

public sealed class PackageException(string message) : Exception(message);
