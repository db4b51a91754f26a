/// <summary>Shows the swipe hint when the player has not moved for a while at the start of a run; the first move puts it away for good.</summary>
public class TutorialManager : AbstractManager
{
    public PlayerController? playerController;
    public GameObject? handObjct;
    public float timeToActivate = 3f;
    public float newTimeToActivate;
    public bool isShow;
    public LevelData? levelData;
    public bool isSwype;

    protected override void OnInit()
    {
        handObjct?.SetActive(false);
        isShow = false;
        // Counted from Time.Elapsed at init: if that reads 10 with the default 3, the hint can
        // show once the clock passes 13.
        newTimeToActivate = Time.Elapsed + timeToActivate;
    }

    protected override void Start()
    {
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        playerController = Toolbox.GetManager<PlayerController>();
        if (playerController != null) playerController.OnSwype += OnSwype;
    }

    protected override void OnDestroy()
    {
        // Removing the last handler yields null, so an empty delegate takes its place and the
        // field stays non-null.
        if (playerController != null) playerController.OnSwype = (playerController.OnSwype - OnSwype) ?? delegate { };
    }

    /// <summary>
    /// Nothing sets the flag back, so after one swipe the hint can't be shown again.
    /// </summary>
    public void OnSwype() => isSwype = true;

    protected override void Update()
    {
        // A key without a swipe leaves the hint up; the kept flag lets a later frame with a key
        // down hide it.
        if (Input.AnyKey && isShow && isSwype)
        {
            if (handObjct != null && handObjct.ActiveSelf) handObjct.SetActive(false);
            isShow = false;
            newTimeToActivate = Time.Elapsed + timeToActivate;
        }
        // Without LevelData the run counts as not started, so the hint can still appear.
        bool started = levelData?.IsStarted.Value ?? false;
        if (!isShow && Time.Elapsed > newTimeToActivate && !started && !isSwype)
        {
            handObjct?.SetActive(true);
            isShow = true;
        }
    }
}
