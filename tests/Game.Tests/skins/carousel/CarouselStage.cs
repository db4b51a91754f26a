using Frostclimb.Engine.UI;

/// <summary>A scene holding only the skin carousel over a given catalogue, with a sound manager that records ids.</summary>
internal static class CarouselStage
{
    public const string SceneName = "Carousel";

    public static void Register(SkinsAsset catalogue)
    {
        TestScenes.Register<MainMenuInstaller>(SceneName, (toolbox, _) =>
        {
            toolbox.scriptables.Add(catalogue);
            new GameObject("Sound").AddComponent(new SoundManager { soundAsset = TestSounds.GameAsset() });
            var canvas = new GameObject("Canvas");
            canvas.AddComponent(new Canvas());
            var bar = MenuCarousel.Build(canvas.Transform);
            new GameObject("Loader").AddComponent(new SkinsLoaderMainMenu { scrollBar = bar });
        });
    }

    public static LoopScrollBar Bar => GameObject.FindFirstObjectByType<LoopScrollBar>()!;

    /// <summary>A visible cell showing the skin (the one nearest the middle when the loop shows it twice).</summary>
    public static ScrollbarViewCell Cell(string skinId)
    {
        var cells = new List<ScrollbarViewCell>();
        GameObject.FindObjectsByType(cells);
        return cells.Where(c => c.skin?.Id == skinId)
            .OrderBy(c => MathF.Abs(c.Transform.LocalPosition.X))
            .First();
    }
}
