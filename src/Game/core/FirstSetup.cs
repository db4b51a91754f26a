/// <summary>
/// Gives a new installation its starting profile once (the default skin owned and worn, sound
/// and vibration on) and caps the frame rate every time a container initialises it.
/// </summary>
public class FirstSetup : AbstractManager
{
    public const string DefaultSkinId = "Ball";
    public const int FrameRate = 60;

    public GameSettings? settings;

    protected override void Awake() => settings = Toolbox.Instance?.GetSriptableObject<GameSettings>();

    protected override void OnInit()
    {
        if (!SaveSystem.Get<bool>(SaveKeys.FirstSetup))
        {
            SaveSystem.Set(SaveKeys.FirstSetup, true);
            SkinsAsset.BuySkin(DefaultSkinId);
            CurrentSkinVariable.Instance.Value = DefaultSkinId;
            SoundVariable.Instance.Value = true;
            VibroVariable.Instance.Value = true;
        }
        Time.TargetFrameRate = FrameRate;
    }
}
