using System.Runtime.InteropServices;

/// <summary>The texts the platform reports about the device: operating system, device type, name and model.</summary>
public static class DeviceDescription
{
    private const string ModelFile = "/sys/devices/virtual/dmi/id/product_name";

    /// <summary>Name and version of the operating system.</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>"Handheld" on phones, "Desktop" elsewhere.</summary>
    public static string DeviceType =>
        DeviceInfo.Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer ? "Handheld" : "Desktop";

    public static string DeviceName => Environment.MachineName;

    /// <summary>The machine's product name where the system tells it, else its processor architecture.</summary>
    public static string DeviceModel
    {
        get
        {
            try
            {
                if (File.Exists(ModelFile))
                {
                    string model = File.ReadAllText(ModelFile).Trim();
                    if (model.Length > 0) return model;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not every system lets a user read it; the architecture still says something.
            }
            return RuntimeInformation.OSArchitecture.ToString();
        }
    }
}
