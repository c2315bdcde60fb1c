using System.Collections;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>
/// The cross-promotion banner: shows each promoted game in turn, a title picture and three
/// screenshots, changing every 3 s of real time; a tap opens the shown game's store page.
/// </summary>
public sealed class BannerCp : Component
{
    private static readonly WaitRealSeconds Rotation = new(3f);

    /// <summary>The promoted games, in display order (at least one).</summary>
    public BannerData[] banner = [];

    /// <summary>The banner's root object.</summary>
    public SceneObject? cpmain;

    /// <summary>Receives the record's title picture.</summary>
    public UiImage? cptitle;

    /// <summary>Receives the first screenshot.</summary>
    public UiImage? Image1;

    /// <summary>Receives the second screenshot.</summary>
    public UiImage? Image2;

    /// <summary>Receives the third screenshot.</summary>
    public UiImage? Image3;

    /// <summary>Index of the record shown now.</summary>
    public int cpcount;

    /// <summary>Scheme and host of the store, such as "https://apps.example.com".</summary>
    public string StoreHost = string.Empty;

    /// <summary>Opens the store page of the game shown now.</summary>
    public void GameOpenLink()
    {
        if (HasRecords())
        {
            Game.App.OpenUrl(StoreHost + StorePage.DetailsPath + banner[cpcount].packageName);
        }
    }

    /// <summary>The rotation: the record at <see cref="cpcount"/> at once, then the next one every 3 s.</summary>
    public IEnumerator CpBannerActive()
    {
        Fill();
        while (true)
        {
            yield return Rotation;
            cpcount++;
            if (cpcount > banner.Length - 1)
            {
                cpcount = 0;
            }

            Fill();
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        cpcount = 0;
        if (HasRecords())
        {
            StartRoutine(CpBannerActive());
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled() => StopAllRoutines();

    private void Fill()
    {
        var record = banner[cpcount];
        SetPicture(cptitle, record.gamebg);
        SetPicture(Image1, record.Image1);
        SetPicture(Image2, record.Image2);
        SetPicture(Image3, record.Image3);
    }

    private static void SetPicture(UiImage? widget, UiTexture? picture)
    {
        if (widget is not null)
        {
            widget.Texture = picture;
        }
    }

    private bool HasRecords()
    {
        if (banner.Length > 0)
        {
            return true;
        }

        Game.Log.Once("promo:banner:" + Object.Path, LogLevel.Error, $"BannerCp on {Object.Path} has no promoted games to show");
        return false;
    }
}
