using System.Collections;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>
/// The native-banner placeholder: one promoted game's picture picked at random, drawn again every
/// 3 s of real time unless <see cref="randFlag"/> is cleared; a tap opens its store page.
/// </summary>
public sealed class BannerRandom : Component
{
    private static readonly WaitRealSeconds Rotation = new(3f);

    /// <summary>The promoted games (at least one).</summary>
    public AdData[] Ads = [];

    /// <summary>Index of the record shown now.</summary>
    public int rand;

    /// <summary>Whether the picture keeps changing.</summary>
    public bool randFlag = true;

    /// <summary>Scheme and host of the store, such as "https://apps.example.com".</summary>
    public string StoreHost = string.Empty;

    /// <summary>Opens the store page of the game shown now.</summary>
    public void RateLinks()
    {
        if (HasRecords())
        {
            Game.App.OpenUrl(StoreHost + StorePage.DetailsPath + Ads[rand].ADPackageName);
        }
    }

    /// <summary>Every 3 s, shows a fresh random pick, for as long as the object is active.</summary>
    /// <remarks>
    /// One routine that goes round again, where each turn could start a fresh one: a new routine every 3 s
    /// would allocate in the frames of every drive and menu visit the placeholder is up for.
    /// </remarks>
    public IEnumerator ChangeBanner()
    {
        while (true)
        {
            yield return Rotation;
            Pick();
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (!HasRecords())
        {
            return;
        }

        Pick();
        if (randFlag)
        {
            StartRoutine(ChangeBanner());
        }
    }

    private void Pick()
    {
        rand = Game.Random.Next(Ads.Length);
        var picture = GetComponent<UiImage>();
        if (picture is not null)
        {
            picture.Texture = Ads[rand].NativeAD;
        }
    }

    private bool HasRecords()
    {
        if (Ads.Length > 0)
        {
            return true;
        }

        Game.Log.Once("promo:random:" + Object.Path, LogLevel.Error, $"BannerRandom on {Object.Path} has no promoted games to show");
        return false;
    }
}
