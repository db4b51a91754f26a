/// <summary>The platform and device texts sent with the first-open event.</summary>
public class SocialProfile
{
    public string platform = "";
    public string device = "";

    public void init()
    {
        platform = DeviceDescription.OperatingSystem;
        device = DeviceDescription.DeviceType + " " + DeviceDescription.DeviceName + " " + DeviceDescription.DeviceModel;
    }
}
