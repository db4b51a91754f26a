/// <summary>The installer of the advertising tests' scene: it binds nothing.</summary>
public sealed class AdsTestInstaller : AbstractInstaller
{
    public override void Init()
    {
    }
}
