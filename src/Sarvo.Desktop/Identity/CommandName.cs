namespace Sarvo.Desktop;

/// <summary>
/// How the player started the game, as the usage text and error messages name it: the executable they ran
/// ("sarvo-arcade", "Sarvo Arcade.exe", quoted when it holds a space), or "dotnet Sarvo.Desktop.dll" for a build
/// run through dotnet.
/// </summary>
public static class CommandName
{
    public static string Of(string? processPath, string assemblyName)
    {
        string file = (processPath ?? "").Split('/', '\\')[^1];
        if (file.Length == 0) return assemblyName;
        if (file is "dotnet" or "dotnet.exe") return $"dotnet {assemblyName}.dll";
        return file.Contains(' ', StringComparison.Ordinal) ? $"\"{file}\"" : file;
    }

    /// <summary>This process's.</summary>
    public static string Current => Of(Environment.ProcessPath, typeof(CommandName).Assembly.GetName().Name ?? "Sarvo.Desktop");
}
