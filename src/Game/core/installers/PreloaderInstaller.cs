using System.Collections;
using Frostclimb.Engine;

/// <summary>The preloader scene's installer: after <see cref="TimeOut"/> seconds it moves on to the main menu.</summary>
public class PreloaderInstaller : AbstractInstaller
{
    public float TimeOut;

    public override void Init() => StartCoroutine(LoadNextScene());

    protected override void Awake() => Toolbox.GetManager<SoundManager>()?.Play("EnterGame");

    /// <summary>The device's language code, such as "en".</summary>
    public string GetLanguage() => DeviceInfo.Language;

    public IEnumerator LoadNextScene()
    {
        yield return new WaitForSeconds(TimeOut);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }
}
