using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

/// <summary>
/// The one object through which the game reaches advertising: a singleton that survives every
/// scene change, decides once whether this device may show network ads, starts the primary
/// network and, once it is ready, loads the banner, interstitial, rewarded video and native banner
/// one after another before it starts the secondary network.
/// </summary>
public sealed partial class AdsController : Component, IQuentaInitializationListener, IQuentaLoadListener, IQuentaShowListener
{
    /// <summary>The template the controller is created from on first use.</summary>
    public const string TemplateName = "AdsController";

    /// <summary>Test mode: published test ad units, the test game identifier, the API level not read.</summary>
    public bool TestAD;

    /// <summary>Primary ad unit of the standard banner.</summary>
    [SettingsGroup("VexelIds")]
    public string BannerID = string.Empty;

    /// <summary>Primary ad unit of the native (medium-rectangle) banner.</summary>
    [SettingsGroup("VexelIds")]
    public string NativeBannerID = string.Empty;

    /// <summary>Primary ad unit of the interstitial.</summary>
    [SettingsGroup("VexelIds")]
    public string InterstitialID = string.Empty;

    /// <summary>Primary ad unit of the rewarded video.</summary>
    [SettingsGroup("VexelIds")]
    public string RewardedVideoID = string.Empty;

    /// <summary>The secondary network's game identifier.</summary>
    [SettingsGroup("QuentaId")]
    public string QuentaID = string.Empty;

    /// <summary>The secondary network's interstitial placement.</summary>
    [SettingsGroup("QuentaId")]
    public string QuentaIntersialID = string.Empty;

    /// <summary>The secondary network's rewarded placement.</summary>
    [SettingsGroup("QuentaId")]
    public string QuentaRewardedID = string.Empty;

    /// <summary>Screen anchor (0..6) of the standard banner.</summary>
    [SettingsGroup("Banner Positions")]
    public int _BannerPostions;

    /// <summary>Screen anchor (0..6) of the native banner.</summary>
    [SettingsGroup("Native Banner Positions")]
    public int _NativeBannerPostions;

    /// <summary>Cross-promotion placeholder shown instead of the standard banner.</summary>
    [SettingsGroup("Loading Screen")]
    public SceneObject? _CPBannerAd;

    /// <summary>Cross-promotion placeholder shown when no native banner can be shown.</summary>
    [SettingsGroup("Loading Screen")]
    public SceneObject? _CPNativeAd;

    /// <summary>Full-screen loading overlay shown around interstitials.</summary>
    [SettingsGroup("Loading Screen")]
    public SceneObject? _LoadingScreen;

    /// <summary>Overlay shown while a rewarded video is being started.</summary>
    [SettingsGroup("Loading Screen")]
    public SceneObject? _RewardedLoading;

    /// <summary>Device models excluded when the API level is 27.</summary>
    [SettingsGroup("Exculde Device's List")]
    public List<string> ExculdeDevicesList = [];

    /// <summary>Pixels added to a banner's height for its background.</summary>
    [SettingsGroup("Banner BackGround Space")]
    public float heightPadding = 15;

    /// <summary>Pixels added to a banner's width for its background.</summary>
    [SettingsGroup("Banner BackGround Space")]
    public float widthPadding = 30;

    private static AdsController? _instance;
    private static GameInstance? _game;
    private static string outputMessage = string.Empty;

    /// <summary>The registered controller, found or created from its template on first use; null when neither works.</summary>
    public static AdsController? Instance
    {
        get
        {
            if (IsMissing(_instance) || _instance!.Game != _game)
            {
                _instance = null;
                var game = _game;
                if (game is null)
                {
                    return null;
                }

                _instance = game.FindComponent<AdsController>();
                if (_instance is null)
                {
                    game.Templates.Create(TemplateName);
                }
            }

            return _instance;
        }
    }

    /// <summary>The registered controller of <paramref name="game"/>, or null: never creates one.</summary>
    internal static AdsController? RegisteredFor(GameInstance game) =>
        !IsMissing(_instance) && _instance!.Game == game ? _instance : null;

    /// <summary>A status text nothing reads; kept for the bindings that set it.</summary>
    public static string OutputMessage
    {
        set => outputMessage = value;
    }

    /// <summary>The primary network's kit of this game.</summary>
    public VexelAds Vexel => VexelAds.For(Game);

    /// <summary>The secondary network's kit of this game.</summary>
    public QuentaAds Quenta => QuentaAds.For(Game);

    /// <summary>Makes the controller exist; calling it through <see cref="Instance"/> is the point.</summary>
    public void Initialize()
    {
    }

    /// <summary>Writes a status line to the device log.</summary>
    public void PrintStatus(string message) => Game.Log.Info(message);

    /// <summary>Tells the lookup which game it serves; the scene builders call it when they register the template.</summary>
    public static void UseGame(GameInstance game) => _game = game;

    internal static void ResetSharedState()
    {
        _instance = null;
        _game = null;
        outputMessage = string.Empty;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (!IsMissing(_instance) && _instance!.Game == Game && _instance != this)
        {
            DestroyObject();
            return;
        }

        _instance = this;
        _game = Game;
        Object.KeepAcrossScenes();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (_instance == this)
        {
            StartUp();
        }
    }
}
