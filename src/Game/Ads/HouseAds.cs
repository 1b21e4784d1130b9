using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>
/// The desktop's own advertisements, serving as both SDKs: full-screen cards that promote the
/// game's two modes. An interstitial loads for a moment of real time and, when shown, stays up
/// until its close button or the back key closes it; a video card runs for a while of real time,
/// can be skipped after a few seconds, and reports how it ended once it has closed. While a card
/// is up it holds every pointer and the back key, and the game behind it goes on.
/// </summary>
/// <remarks>
/// The card has to see the back key before the game does, so its object is the first one the
/// start-up scene makes and it runs first in every frame from then on.
/// </remarks>
public sealed class HouseAds : Component, IInterstitialAds, IVideoAds
{
    /// <summary>Real seconds an interstitial takes to load.</summary>
    public float LoadSeconds { get; set; } = 1.5f;

    /// <summary>Real seconds before a video can be skipped, and its whole length.</summary>
    public float SkippableAfter { get; set; } = 5f;

    public float VideoSeconds { get; set; } = 15f;

    private readonly HouseAdLayout layout = new();
    private readonly HouseAdPainter painter = new();
    private readonly List<Action<VideoOutcome>> failures = new();
    private Action<VideoOutcome>? videoDone;
    private string gameId = "";
    private float shownAt;
    private bool buttonHeld;
    private int interstitialTurn;

    // The video starts with the other mode than the first interstitial.
    private int videoTurn = 1;

    public HouseCard Showing { get; private set; }

    /// <summary>The promotion on the card that is up, or null.</summary>
    public HouseAdPromo? Promo { get; private set; }

    /// <summary>Real seconds the card has been up.</summary>
    public float ShownFor => Showing == HouseCard.None ? 0f : Time.RealNow - shownAt;

    public bool CanSkip => Showing == HouseCard.Video && ShownFor >= SkippableAfter;

    /// <summary>The close button of the interstitial in the touch frame (pixels, bottom-left origin).</summary>
    public Rect CloseButtonRect => InTouchFrame(static l => l.Close);

    /// <summary>The skip button of the video in the touch frame.</summary>
    public Rect SkipButtonRect => InTouchFrame(static l => l.Skip);

    /// <summary>The interstitial's call to action in the touch frame.</summary>
    public Rect CallToActionRect => InTouchFrame(static l => l.CallToAction);

    /// <summary>The video's call to action in the touch frame; it takes taps once it has come in.</summary>
    public Rect VideoCallToActionRect => InTouchFrame(static l => l.VideoCallToAction);

    // The layout follows the window, so it is brought up to date before each rectangle is read.
    private Rect InTouchFrame(Func<HouseAdLayout, Rect> part)
    {
        UpdateLayout();
        return layout.ToTouchFrame(part(layout));
    }

    internal float RealNow => Time.RealNow;

    /// <summary>House interstitials need no account.</summary>
    public void Initialise(string appId)
    {
    }

    public IInterstitial CreateInterstitial(string unitId) => new HouseInterstitial(this, unitId);

    public AdRequest BuildDefaultRequest() => new();

    /// <summary>An empty game id leaves the videos off.</summary>
    public void Initialise(string gameId, bool testMode) => this.gameId = gameId ?? "";

    public bool IsReady(string placement) =>
        gameId.Length > 0 && placement == IVideoAds.DefaultPlacement && Showing == HouseCard.None && IsActiveAndEnabled;

    /// <summary>A video that cannot be shown now reports failure on the next frame.</summary>
    public void Show(string placement, Action<VideoOutcome> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (!IsReady(placement))
        {
            failures.Add(completed);
            return;
        }
        videoDone = completed;
        Open(HouseCard.Video, HouseAdPromo.ByTurn(videoTurn++));
    }

    /// <summary>Puts an interstitial card up; false when another card is up or the overlay is off.</summary>
    internal bool ShowInterstitialCard()
    {
        if (Showing != HouseCard.None || !IsActiveAndEnabled)
        {
            return false;
        }
        Open(HouseCard.Interstitial, HouseAdPromo.ByTurn(interstitialTurn++));
        return true;
    }

    protected override void OnFrame()
    {
        DeliverFailures();
        if (Showing == HouseCard.None)
        {
            return;
        }
        UpdateLayout();
        bool back = Input.BackKeyDown;
        if (back)
        {
            Input.ConsumeBackKey();
        }
        if (Showing == HouseCard.Interstitial)
        {
            if (Clicked(layout.CallToAction))
            {
                TakeCallToAction(VideoOutcome.Finished);
            }
            else if (Clicked(layout.Close) || back)
            {
                Close(VideoOutcome.Finished);
            }
        }
        else if (ShownFor >= VideoSeconds)
        {
            Close(VideoOutcome.Finished);
        }
        else if (ShownFor > HouseAdPainter.CallToActionAfter && Clicked(layout.VideoCallToAction))
        {
            TakeCallToAction(VideoOutcome.Skipped);
        }
        else if (CanSkip && (Clicked(layout.Skip) || back))
        {
            Close(VideoOutcome.Skipped);
        }
    }

    protected override void OnGui(Gui gui)
    {
        if (Showing == HouseCard.None || Promo is null)
        {
            return;
        }
        UpdateLayout();
        gui.BeginTopLayer();
        if (Showing == HouseCard.Interstitial)
        {
            painter.DrawInterstitial(gui, Screen, layout, Promo, buttonHeld);
        }
        else
        {
            painter.DrawVideo(gui, Screen, layout, Promo, ShownFor, VideoSeconds, SkippableAfter, buttonHeld && CanSkip);
        }
        gui.EndTopLayer();
    }

    protected override void OnDisabled() => Abandon();

    protected override void OnDestroyed() => Abandon();

    private void Open(HouseCard card, HouseAdPromo promo)
    {
        Showing = card;
        Promo = promo;
        shownAt = Time.RealNow;
        buttonHeld = false;
        Input.CapturePointers(this);
    }

    /// <summary>Takes the card down and gives the pointers back; a video then reports how it ended.</summary>
    private void Close(VideoOutcome outcome)
    {
        var card = Showing;
        Showing = HouseCard.None;
        Promo = null;
        buttonHeld = false;
        Input.ReleasePointers(this);
        if (card == HouseCard.Video && videoDone is { } done)
        {
            videoDone = null;
            done(outcome);
        }
    }

    /// <summary>The card closes first, then the mode it promotes starts, as a player pressing its button expects.</summary>
    private void TakeCallToAction(VideoOutcome outcome)
    {
        bool isQuickMatch = Promo!.IsQuickMatch;
        Close(outcome);
        ModeStart.BeginFromAdvertisement(Engine, isQuickMatch);
    }

    /// <summary>A card whose overlay goes away closes with it; its video counts as failed.</summary>
    private void Abandon()
    {
        if (Showing != HouseCard.None)
        {
            Close(VideoOutcome.Failed);
        }
    }

    private void DeliverFailures()
    {
        // A callback may ask for another video; that one waits for the next frame.
        int count = failures.Count;
        for (int i = 0; i < count; i++)
        {
            failures[i](VideoOutcome.Failed);
        }
        failures.RemoveRange(0, count);
    }

    /// <summary>True on the frame a touch that went down on the button is released over it; notes a press held on it.</summary>
    private bool Clicked(Rect button)
    {
        var touches = Input.RawTouches;
        int h = Screen.Height;
        bool clicked = false;
        buttonHeld = false;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var start = new System.Numerics.Vector2(t.StartPosition.X, h - t.StartPosition.Y);
            var at = new System.Numerics.Vector2(t.Position.X, h - t.Position.Y);
            if (!button.Contains(start) || !button.Contains(at))
            {
                continue;
            }
            clicked |= t.Phase == TouchPhase.Ended;
            buttonHeld |= t.IsDown;
        }
        return clicked;
    }

    /// <summary>For the window as it is now and the text size option, which the card's texts follow.</summary>
    private void UpdateLayout() => layout.Update(Screen.Width, Screen.Height, Frontend.GameOptions.TextScale(Store));
}
