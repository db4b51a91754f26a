/// <summary>The main menu's installer; the menu needs no bindings.</summary>
public class MainMenuInstaller : AbstractInstaller
{
    public override void Init()
    {
    }
}
