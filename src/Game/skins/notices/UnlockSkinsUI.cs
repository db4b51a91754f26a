/*
 * Runs two coroutines in a chain, first for unlocked skins and then for affordable ones. Each
 * opens a notice and waits until that notice's CloseWindow callback sets a local flag. The first
 * takes its ids from the saved notice list and empties it at the end. The second compares prices
 * with the coin balance saved at the end of the last check, then saves the present balance as the
 * next baseline.
 */
using System.Collections;
using System.Globalization;

/// <summary>
/// Announces, one notice at a time when the main menu opens, the skins unlocked since the last
/// visit (achievements, push notifications) and then the skins the player can now afford.
/// </summary>
public class UnlockSkinsUI : Component
{
    /// <summary>Set at the first main-menu visit of a launch: coins held at start never count as newly earned.</summary>
    public static bool reset;

    public SkinsAsset? skinsAsset;
    public WindowManager? winManager;
    public SkinsLoaderMainMenu? skinsLoaderMainMenu;
    public AnalyticManager? analytic;
    public SoundManager? sound;

    protected override void Start()
    {
        winManager = Toolbox.GetManager<WindowManager>();
        analytic = Toolbox.GetManager<AnalyticManager>();
        skinsAsset = Toolbox.Instance?.GetSriptableObject<SkinsAsset>();
        skinsLoaderMainMenu = Toolbox.GetManager<SkinsLoaderMainMenu>();
        sound = Toolbox.GetManager<SoundManager>();
        if (!reset)
        {
            reset = true;
            SingltoneResets.Add(static () => reset = false);
            SaveSystem.Set(SaveKeys.OldSoftCoinsValue, SoftCoinsVariable.Instance.Value);
        }
        // Must come before the coroutine reads the notice list, because this call adds the skins
        // whose achievement has just reached its goal.
        skinsAsset?.UpdateInfo();
        // The second check starts from the end action of the first, so the two never have notices
        // open at the same time.
        StartCoroutine(CheckAndShowWindowUnlockSkin(() => StartCoroutine(CheckAndShowWindowBuySkin(null))));
    }

    public IEnumerator CheckAndShowWindowUnlockSkin(Action? endAction)
    {
        foreach (var id in SkinsAsset.GetUnlockNoticeList())
        {
            var skin = skinsAsset?.GetSkinById(id);
            if (skin == null) continue;
            // Declared inside the loop so that each notice's callback sets its own flag; a shared
            // one would already be true for the second notice.
            bool closed = false;
            var notice = new ModalNoticeUnlockSkin.Params
            {
                skin = skin,
                skinsAsset = skinsAsset,
                type = ModalNoticeUnlockSkin.Params.Type.Use,
                OnPressButton = _ => skinsLoaderMainMenu?.ScrollToCurrentSkin(),
                CloseWindow = () => closed = true,
            };
            // A notice that did not open would never set the flag, so the wait below must be
            // skipped.
            if (!Open(notice)) continue;
            analytic?.UnlockedAchievement(skin.Id);
            sound?.Play("UnlockSkin");
            yield return new WaitUntil(() => closed);
        }
        // Emptied only after the last notice, so a sequence stopped midway keeps the whole list
        // for the next visit. Ids not found in the catalogue are dropped here as well.
        SkinsAsset.SaveUnlockNoticeList(new List<string>());
        yield return null;
        endAction?.Invoke();
    }

    public IEnumerator CheckAndShowWindowBuySkin(Action? endAction)
    {
        int oldCoins = SaveSystem.Get<int>(SaveKeys.OldSoftCoinsValue);
        int coins = SoftCoinsVariable.Instance.Value;
        // Takes skins whose soft price lies above the old balance and within the present one:
        // going from 100 to 500 coins announces a price of 300 or 500, but not 100 or 600.
        var affordable = new List<SkinElement>();
        if (skinsAsset != null)
            foreach (var skin in skinsAsset.skins)
                if (!skin.isPurchased && !skin.IsNotPurchase && skin.CostSoft > oldCoins && skin.CostSoft <= coins) affordable.Add(skin);

        foreach (var skin in affordable)
        {
            // Read again for each skin: with 500 coins and prices of 300 and 250, buying the first
            // leaves 200 and the second is passed over.
            coins = SoftCoinsVariable.Instance.Value;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Skin: {0} Current: {1} SkinID: {2}", skin.CostSoft, coins, skin.Id));
            // An earlier notice of this visit may have spent the coins.
            if (oldCoins >= skin.CostSoft || coins < skin.CostSoft)
            {
                yield return null;
                continue;
            }
            bool closed = false;
            var notice = new ModalNoticeUnlockSkin.Params
            {
                skin = skin,
                type = ModalNoticeUnlockSkin.Params.Type.Buy,
                skinsAsset = skinsAsset,
                OnPressButton = bought =>
                {
                    skinsLoaderMainMenu?.ScrollToCurrentSkin();
                    // The notice itself sends no purchase analytics, so it is done here; this
                    // callback runs only after the purchase succeeded.
                    analytic?.sender.SkinBuy(bought.Id);
                },
                CloseWindow = () => closed = true,
            };
            if (!Open(notice))
            {
                yield return null;
                continue;
            }
            sound?.Play("UnlockSkin");
            yield return new WaitUntil(() => closed);
        }

        // Saved after any spending, so a skin declined at 300 with 500 coins held is not offered
        // again while the baseline stays at 300 or more.
        SaveSystem.Set(SaveKeys.OldSoftCoinsValue, SoftCoinsVariable.Instance.Value);
        skinsAsset?.UpdateInfo();
        // Redraws the carousel's cells, whose prices and ownership may have changed through the
        // notices.
        skinsLoaderMainMenu?.scrollBar?.UpdateBar();
        endAction?.Invoke();
    }

    /// <summary>Opens a notice; false (logged) when the scene cannot show it, so the sequence does not wait for nothing.</summary>
    private bool Open(ModalNoticeUnlockSkin.Params notice)
    {
        if (winManager == null)
        {
            Debug.LogError("[UnlockSkinsUI] No window manager in the scene; the notice of " + notice.skin?.Id + " is not shown");
            return false;
        }
        try
        {
            winManager.CreateWindow(ModalNoticeUnlockSkin.WindowName, ParamsSignal.Build(notice));
            return true;
        }
        catch (WindowNotFoundException e)
        {
            // Only a missing window is handled here; any other exception leaves this method and
            // ends the sequence.
            Debug.LogError("[UnlockSkinsUI] " + e.Message);
            return false;
        }
    }
}
