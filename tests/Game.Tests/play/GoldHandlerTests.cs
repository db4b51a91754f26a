/*
 * Plays a real move onto a gold coin and follows what comes of it: the stored gold, the sound, the
 * coin's flight to the counter and a purchase paid with it. Both tests go through LandOnGold, and
 * the counter is looked up in the running scene on each use.
 */
using Frostclimb.Engine;

public class GoldHandlerTests : IDisposable
{
    private readonly RunScene scene = new();

    public void Dispose() => scene.Dispose();

    private GoldCoinsUIHandler Counter => GameObject.FindFirstObjectByType<GoldCoinsUIHandler>()!;

    private void LandOnGold()
    {
        var start = scene.Player.myPosition;
        // The coin must lie in the cell above before the move, because landing there is what
        // collects it.
        scene.Put(start.X, start.Y + 1, CellTemplates.Gold);
        scene.Move(Key.Up);
    }

    [Fact]
    public void LandingOnAGoldCoinAddsOneGoldCoinRingsAndFliesToTheGoldCounter()
    {
        int soft = SoftCoinsVariable.Instance.Value;

        LandOnGold();

        Assert.Equal(1, GoldCoinsVariable.Instance.Value);
        Assert.Equal(soft, SoftCoinsVariable.Instance.Value);
        Assert.Equal(0, scene.Score.Score.Value);
        Assert.Equal(1, scene.Host.PlayedClips.Count(c => c == "Gold"));
        Assert.Null(scene.Generator.GetCell(scene.Player.myPosition.X, scene.Player.myPosition.Y)!.Item);
        var flight = GameObject.FindFirstObjectByType<GoldFlightFX>()!;
        Assert.True(flight.GameObject.ActiveInHierarchy);

        var last = flight.Transform.Position;
        int frames = 0;
        for (; frames < 60 && flight.GameObject.ActiveInHierarchy; frames++)
        {
            // Taken before the step, so after the loop it holds the last place where the coin was
            // still visible.
            last = flight.Transform.Position;
            scene.Host.Step();
        }
        var target = Counter.WorldPosition;
        Assert.InRange(frames, 30, 45);
        Assert.True(System.Numerics.Vector3.Distance(last, target) < 0.2f, $"the coin vanished at {last}, the counter is at {target}");
        Assert.Equal("1", Counter.valueText.Text);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void GoldPickedUpInPlayBuysAGoldSkin()
    {
        var skin = Assets.LoadData<SkinsAsset>(SkinsAsset.AssetPath)!.skins.Where(s => s.CostSoft < 0 && s.CostGold > 0).MinBy(s => s.CostGold)!;
        // One coin short of the price, so the first purchase is refused and a single pickup makes
        // the exact price, leaving 0 afterwards.
        GoldCoinsVariable.Instance.Value = skin.CostGold - 1;
        Assert.False(SkinHandler.Buy(skin));

        LandOnGold();

        Assert.True(SkinHandler.Buy(skin));
        Assert.True(skin.isPurchased);
        Assert.Equal(0, GoldCoinsVariable.Instance.Value);
        Assert.Equal("0", Counter.valueText.Text);
    }
}
