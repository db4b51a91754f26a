using System.Diagnostics;
using Frostclimb.Engine;

/// <summary>
/// Shows a replay in a window of its own: the game starts itself again with the replay
/// command, which plays on a throw-away profile, so the menu and the profile stay as they are.
/// </summary>
public static class ReplayViewer
{
    public static void Watch(string file)
    {
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            string program = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
            start.FileName = program;
            // Started through "dotnet frostclimb.dll", the program is that host and the assembly.
            if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "frostclimb.dll"));
            foreach (string arg in new[] { "replay", file, "--lang", DeviceInfo.Language }) start.ArgumentList.Add(arg);
            Process.Start(start)?.Dispose();
            Debug.Log($"[Replays] Watching {file}");
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Debug.LogError($"[Replays] Cannot show the replay {file}: {e.Message}");
        }
    }
}
