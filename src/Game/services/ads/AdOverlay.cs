using Frostclimb.Engine;

/// <summary>
/// The local network's screen: full-screen cards one at a time (later ones wait their turn)
/// and the banner strip, drawn above every canvas. While a card is up, and until the finger
/// that touched it lifts, the game gets no input; a press on the banner is the banner's too.
/// </summary>
internal sealed class AdOverlay : IDrawLayer
{
    private readonly object gate = new();
    private readonly Queue<AdCard> waiting = new();
    private readonly List<IAdBannerStrip> banners = new();
    private readonly Func<InputState, bool> interceptor;
    private Action beforeFrame = () => { };
    private AdCard? card;
    private bool pointerWasHeld;
    private bool backWasHeld;
    private bool heldSincePress;

    public AdOverlay()
    {
        interceptor = TakeInput;
    }

    public int DrawOrder => DrawLayers.OverlayOrder;

    public bool HasCard
    {
        get { lock (gate) return card != null || waiting.Count > 0; }
    }

    /// <summary>The banner on top, if any.</summary>
    public IAdBannerStrip? Banner
    {
        get { lock (gate) return banners.Count > 0 ? banners[^1] : null; }
    }

    /// <summary>Joins the frame (drawing and input); for the game's thread only, and safe to repeat.</summary>
    /// <param name="atFrameStart">Runs first thing in every frame (the network's frame clock).</param>
    public void Attach(Action atFrameStart)
    {
        beforeFrame = atFrameStart;
        DrawLayers.Add(this);
        Input.Intercept = interceptor;
    }

    /// <summary>The card goes up at the start of the next frame, or after the cards before it.</summary>
    public void Show(AdCard next)
    {
        lock (gate) waiting.Enqueue(next);
    }

    /// <summary>True when the strip was not on screen before.</summary>
    public bool ShowBanner(IAdBannerStrip strip)
    {
        lock (gate)
        {
            bool was = banners.Remove(strip);
            banners.Add(strip);
            return !was;
        }
    }

    public void HideBanner(IAdBannerStrip strip)
    {
        lock (gate) banners.Remove(strip);
    }

    public void Draw(IGraphics graphics)
    {
        lock (gate)
        {
            var layout = new AdOverlayLayout(graphics.Width, graphics.Height);
            if (banners.Count > 0) AdOverlayPainter.DrawBanner(graphics, layout, banners[^1]);
            if (card != null) AdOverlayPainter.DrawCard(graphics, layout, card, Time.RealtimeSinceStartup);
        }
    }

    private bool TakeInput(InputState input)
    {
        beforeFrame();
        lock (gate)
        {
            double now = Time.RealtimeSinceStartup;
            bool pressed = input.PointerHeld && !pointerWasHeld;
            // Escape or the gamepad's B: the card closes once closing is allowed.
            bool backHeld = input.IsKeyHeld(Key.Escape) || input.IsPadButtonHeld(PadButton.B);
            bool back = backHeld && !backWasHeld;
            pointerWasHeld = input.PointerHeld;
            backWasHeld = backHeld;
            if (card == null && waiting.Count > 0)
            {
                card = waiting.Dequeue();
                card.Begin(now);
            }
            var layout = new AdOverlayLayout(Screen.Width, Screen.Height);
            if (card != null)
            {
                TakeCardInput(layout, now, pressed, back, input);
                // The press or back key that closed the card stays the card's until let go.
                heldSincePress = input.PointerHeld || backHeld;
                return true;
            }
            if (heldSincePress)
            {
                heldSincePress = input.PointerHeld || backHeld;
                return true;
            }
            if (pressed && banners.Count > 0 && layout.Banner(banners[^1]).Contains(input.PointerPosition))
            {
                banners[^1].Clicked();
                heldSincePress = true;
                return true;
            }
            return false;
        }
    }

    private void TakeCardInput(AdOverlayLayout layout, double now, bool pressed, bool back, InputState input)
    {
        var shown = card!;
        shown.Tick(now);
        bool closeAsked = back || (pressed && layout.CloseButton.Contains(input.PointerPosition));
        if (closeAsked && shown.CanClose(now))
        {
            card = null;
            shown.Close();
        }
        else if (pressed && layout.VisitButton.Contains(input.PointerPosition))
        {
            shown.Visit();
        }
    }
}
