// Advertises another of the publisher's games: once the network answers a ping, it
// downloads the promoted game's id and icon from the promotion server and shows the icon
// pulsing on the main menu; a tap opens that game's store page. When the server promotes
// this very game, its second entry is used instead. Downloads are bounded and checked:
// a picture that does not decode is never shown, and only a well-formed package
// identifier is ever put into a store link. The id is taken without the white space
// around it (an id file saved with a final line break still names the game), and
// everything the server sends goes into the log with its control characters escaped.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Services;

public sealed class CrossPromotion : Behaviour
{
    public const string PrimaryIdResource = "id-android.txt";
    public const string PrimaryIconResource = "256-android.png";
    public const string SecondaryIdResource = "id-android2.txt";
    public const string SecondaryIconResource = "256-android2.png";
    public const float PingTimeoutSeconds = 10f;

    public static CrossPromotion? instance;

    public bool imageFetched;
    public bool connectedToNetwork;
    public bool imageAvailable;
    public UiImage? cpImage;
    public RectTransform? cpImageContainer;
    public bool scaleDirection;
    public UiImage? interstitialIcon;
    public UiImage? interstitialBG;
    public UiImage? downloadButton;
    public UiImage? cancelButton;
    public string gameId = "";
    public bool testingMode = true;

    public void showCPIcon()
    {
        if (imageAvailable)
        {
            cpImageContainer!.SceneObject.SetActive(true);
        }
    }

    public void hideCPIcon() => cpImageContainer!.SceneObject.SetActive(false);

    public void showCPInterstatial()
    {
        if (imageAvailable)
        {
            interstitialBG!.SceneObject.SetActive(true);
        }
    }

    public void hideCPInterstitial() => interstitialBG!.SceneObject.SetActive(false);

    public void buttonClicked()
    {
        interstitialBG!.SceneObject.SetActive(false);
        if (!PackageIdentifier.IsWellFormed(gameId))
        {
            Log.Write("Promotion link not opened: the promoted id is not a package identifier");
            return;
        }
        World.Services.Get<IUrlOpener>().Open(AdsInappManager.StoreLinkPrefix + gameId);
    }

    public void CreateOnClickFunctions()
    {
        ButtonOf(downloadButton!).Clicked += buttonClicked;
        ButtonOf(cancelButton!).Clicked += hideCPInterstitial;
    }

    /// <summary>The shrinking step of the pulse: down by 0.0025 while above 0.85, then turn.</summary>
    public float SizeUp(float s)
    {
        if (s > 0.85f)
        {
            s -= 0.0025f;
            if (s <= 0.85f)
            {
                scaleDirection = true;
            }
        }
        return s;
    }

    /// <summary>The growing step of the pulse: up by 0.0025 while below 1.0, then turn.</summary>
    public float SizeDown(float s)
    {
        if (s < 1.0f)
        {
            s += 0.0025f;
            if (s >= 1.0f)
            {
                scaleDirection = false;
            }
        }
        return s;
    }

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnStart()
    {
        KeepAcrossLoads();
        if (testingMode)
        {
            return;
        }
        StartRoutine(CheckConnection());
        CreateOnClickFunctions();
    }

    protected override void OnUpdate()
    {
        if (testingMode || !connectedToNetwork || !imageAvailable || cpImageContainer is not { IsDestroyed: false } || cpImage is not { IsDestroyed: false })
        {
            return;
        }
        var s = cpImageContainer.Scale.X;
        s = scaleDirection ? SizeDown(s) : SizeUp(s);
        cpImageContainer.Scale = new Vector2(s, s);
    }

    private static UiButton ButtonOf(UiImage image) =>
        image.SceneObject.GetComponent<UiButton>() ?? throw new InvalidOperationException($"'{image.SceneObject.Name}' needs a UiButton next to its image.");

    private GameConfig Settings => World.Services.Get<GameConfig>();

    private IEnumerator<Wait> CheckConnection()
    {
        var t0 = Time.TimeSinceSceneLoad;
        var ping = World.Services.Get<IReachabilityPing>().Start(Settings.PingTarget);
        while (true)
        {
            if (ping.IsDone)
            {
                fetchGameId();
                connectedToNetwork = true;
                yield break;
            }
            if (Time.TimeSinceSceneLoad - t0 > PingTimeoutSeconds)
            {
                connectedToNetwork = false;
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }

    private void fetchGameId() => StartRoutine(getTextData(AddressOf(PrimaryIdResource)));

    private IEnumerator<Wait> getTextData(string url)
    {
        var request = World.Services.Get<IHttpClient>().GetText(url);
        yield return Wait.Until(request);
        if (request.Error is { } error)
        {
            Log.Write("Error .. " + LogText.Escape(error));
            yield break;
        }
        Log.Write("Found ... ==>" + LogText.Escape(request.Text) + "<==");
        gameId = request.Text.Trim();
        if (url != AddressOf(PrimaryIdResource))
        {
            yield break;
        }
        if (gameId == World.Services.Get<IApplicationInfo>().PackageIdentifier)
        {
            imageFetched = true;
            StartRoutine(getTextData(AddressOf(SecondaryIdResource)));
            StartRoutine(getImageData(AddressOf(SecondaryIconResource)));
        }
        else if (!imageFetched)
        {
            imageFetched = true;
            fetchImage();
        }
    }

    private void fetchImage() => StartRoutine(getImageData(AddressOf(PrimaryIconResource)));

    private IEnumerator<Wait> getImageData(string url)
    {
        var request = World.Services.Get<IHttpClient>().GetPicture(url);
        yield return Wait.Until(request);
        if (request.Picture is not { } picture)
        {
            Log.Write("Error .. " + LogText.Escape(request.Error ?? "no picture"));
            yield break;
        }
        imageAvailable = true;
        cpImage!.Texture = picture;
        interstitialIcon!.Texture = picture;
        cpImage.SceneObject.SetActive(true);
        ButtonOf(cpImage).Clicked += buttonClicked;
    }

    private string AddressOf(string resource)
    {
        var baseAddress = Settings.PromotionBaseAddress;
        return baseAddress.EndsWith('/') ? baseAddress + resource : baseAddress + "/" + resource;
    }
}
