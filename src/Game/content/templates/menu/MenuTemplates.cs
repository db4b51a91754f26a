/// <summary>Registers the templates of the main menu, its notices and the game's curtain under their asset paths.</summary>
public static class MenuTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(SkinCellTemplate.Path, SkinCellTemplate.Template);
        Assets.RegisterTemplate(FpsCounterTemplate.Path, FpsCounterTemplate.Create());
        Assets.RegisterTemplate(GameCurtainTemplate.Path, GameCurtainTemplate.Create());
        Assets.RegisterTemplate(NoticeTemplate.Path, NoticeTemplate.Create());
    }
}
