using System.Diagnostics;

namespace Frostclimb.Engine;

/// <summary>Opens web and mail addresses with the system's handler; anything else is refused.</summary>
public static class UrlOpener
{
    private static readonly List<string> recorded = new();

    // A mail handler may attach files or fill in headers for other parameters; only these are harmless.
    private static readonly string[] MailParameters = ["subject", "body", "cc", "bcc"];

    /// <summary>When set (headless runs and tests), addresses are recorded instead of opened.</summary>
    public static bool RecordOnly { get; set; } = true;

    public static IReadOnlyList<string> Recorded => recorded;

    /// <summary>True when the address is an absolute http, https or mailto address without control characters; a mailto address takes only subject, body, cc and bcc.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (url.Any(c => char.IsControl(c) || c == ' ')) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme switch
        {
            "http" or "https" => true,
            "mailto" => HasOnlyMailParameters(url),
            _ => false,
        };
    }

    private static bool HasOnlyMailParameters(string url)
    {
        int query = url.IndexOf('?');
        if (query < 0) return true;
        foreach (var pair in url[(query + 1)..].Split('&'))
        {
            string name = Uri.UnescapeDataString(pair.Split('=')[0]).Trim();
            if (name.Length > 0 && !MailParameters.Contains(name, StringComparer.OrdinalIgnoreCase)) return false;
        }
        return true;
    }

    /// <summary>Opens the address (passed to the handler as one argument, never through a shell); false when refused.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Debug.LogError($"[Device] Refused to open the address \"{url}\": only http, https and mailto addresses (with subject, body, cc, bcc) are opened");
            return false;
        }
        recorded.Add(url!);
        if (RecordOnly) return true;
        try
        {
            var info = new ProcessStartInfo(Handler()) { UseShellExecute = false };
            info.ArgumentList.Add(url!);
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"[Device] Cannot open {url}: {e.Message}");
            return false;
        }
    }

    internal static void Reset(bool recordOnly)
    {
        recorded.Clear();
        RecordOnly = recordOnly;
    }

    private static string Handler() =>
        OperatingSystem.IsMacOS() ? "open"
        : OperatingSystem.IsWindows() ? "explorer.exe"
        : "xdg-open";
}
