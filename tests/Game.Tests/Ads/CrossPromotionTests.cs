/*
 * Checks the two placeholders that advertise our own games: BannerCp, which steps through its
 * records in order, and BannerRandom, which picks one at random. The helpers build each on an
 * inactive holder with distinct textures and package names. A test then activates the holder to
 * start the rotation, runs time forward, and recognises the current record by its texture or by
 * the store address a tap opens.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Promo;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class CrossPromotionTests
{
    private const string Host = "https://apps.example.com";

    [Fact]
    public void The_banner_rotates_every_3_s_of_real_time_while_game_time_is_held_and_restarts_at_the_first_record()
    {
        using var ads = new AdsGame().Load();
        var (holder, banner) = Banner(ads, 3);
        // Game time stands still from here, so a rotation that waited in game time would stay on
        // the first record.
        ads.Game.Time.TimeScale = 0;

        holder.SetActive(true);
        var shown = new List<int> { Shown(banner) };
        for (var i = 0; i < 4; i++)
        {
            // Slightly more than one period, so each pass crosses exactly one change: four passes
            // lead from record 0 through 1, 2 and 0 to 1.
            ads.RunFor(3.01);
            shown.Add(Shown(banner));
        }

        Assert.Equal([0, 1, 2, 0, 1], shown);
        Assert.Same(banner.banner[1].Image3, banner.Image3!.Texture);
        // Switching the holder off and on must start over, although record 1 was showing.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(0, Shown(banner));
    }

    [Fact]
    public void Tapping_the_banner_4_s_after_it_appeared_opens_the_second_games_store_page()
    {
        using var ads = new AdsGame().Load();
        var (holder, banner) = Banner(ads, 3);
        holder.SetActive(true);

        // One change falls at 3 s and the next at 6 s, so after 4 s the tap belongs to index 1.
        ads.RunFor(4);
        banner.GameOpenLink();

        Assert.Equal(Host + "/store/apps/details?id=com.example.game1", ads.Game.App.OpenedUrls[^1]);
    }

    [Fact]
    public void One_record_stays_shown()
    {
        using var ads = new AdsGame().Load();
        var (holder, banner) = Banner(ads, 1);
        holder.SetActive(true);
        // Two changes fall within 7 s, and with a single record both must come back to index 0.
        ads.RunFor(7);

        Assert.Equal(0, banner.cpcount);
        Assert.Same(banner.banner[0].gamebg, banner.cptitle!.Texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_native_placeholder_draws_again_every_3_s_unless_told_to_keep_its_pick(bool keepChanging)
    {
        using var ads = new AdsGame().Load();
        var (holder, random) = NativeBanner(ads, keepChanging);
        var picture = holder.GetComponent<UiImage>()!;
        var records = random.Ads;
        ads.Game.Time.TimeScale = 0;
        holder.SetActive(true);
        var picks = new HashSet<int>();
        // Ten looks at eight records: a rotating placeholder must show at least two different
        // ones, a fixed one must show the same record throughout.
        for (var i = 0; i < 10; i++)
        {
            Assert.Same(records[random.rand].NativeAD, picture.Texture);
            picks.Add(random.rand);
            ads.RunFor(3.01);
        }

        Assert.Equal(keepChanging, picks.Count > 1);
        // The link has to follow the record on show at this moment, not the first one picked.
        random.RateLinks();
        Assert.Equal(Host + "/store/apps/details?id=com.example.native" + random.rand, ads.Game.App.OpenedUrls[^1]);
    }

    // The placeholders stay up for whole drives and menu visits: their rotations may not allocate as they turn.
    [Theory]
    [InlineData("_CPBannerAd")]
    [InlineData("_CPNativeAd")]
    public void A_running_rotation_allocates_nothing(string placeholder)
    {
        using var ads = new AdsGame().Load();
        var holder = placeholder == "_CPBannerAd" ? Banner(ads, 3).Holder : NativeBanner(ads, keepChanging: true).Holder;
        holder.SetActive(true);
        // The first change, at 3 s, happens before measuring, so one-time costs are not counted.
        // The measured 6.1 s then cover the changes at 6 s and 9 s.
        ads.RunFor(3.5);

        Assert.Equal(0, SteadyState.AllocatedBytes(() => ads.RunFor(6.1)));
    }

    /// <summary>
    /// Returns the holder still inactive, so the caller decides when the first pick happens and can
    /// stop game time before it.
    /// </summary>
    private static (SceneObject Holder, BannerRandom Banner) NativeBanner(AdsGame ads, bool keepChanging)
    {
        var holder = ads.Game.CreateObject("_CPNativeAd");
        holder.SetActive(false);
        holder.AddComponent<UiImage>();
        var records = new AdData[8];
        for (var i = 0; i < records.Length; i++)
        {
            records[i] = new AdData { NativeAD = UiTexture.Solid(UiColor.White), ADPackageName = "com.example.native" + i };
        }

        return (holder, holder.AddComponent(new BannerRandom { Ads = records, randFlag = keepChanging, StoreHost = Host }));
    }

    /// <summary>
    /// Builds as many records as asked for, each with its own background texture, which is what
    /// lets Shown tell them apart.
    /// </summary>
    private static (SceneObject Holder, BannerCp Banner) Banner(AdsGame ads, int records)
    {
        var holder = ads.Game.CreateObject("_CPBannerAd");
        holder.SetActive(false);
        var data = new BannerData[records];
        for (var i = 0; i < records; i++)
        {
            data[i] = new BannerData
            {
                packageName = "com.example.game" + i,
                gamebg = UiTexture.Solid(UiColor.White),
                Image1 = UiTexture.Solid(UiColor.Black),
                Image2 = UiTexture.Solid(UiColor.Black),
                Image3 = UiTexture.Solid(UiColor.Black),
            };
        }

        var banner = holder.AddComponent(new BannerCp
        {
            banner = data,
            cptitle = holder.CreateChild("cptitle").AddComponent<UiImage>(),
            Image1 = holder.CreateChild("Image1").AddComponent<UiImage>(),
            Image2 = holder.CreateChild("Image2").AddComponent<UiImage>(),
            Image3 = holder.CreateChild("Image3").AddComponent<UiImage>(),
            StoreHost = Host,
        });
        return (holder, banner);
    }

    /// <summary>
    /// Finds the index of the record whose background is on the title image, or -1 when none
    /// matches.
    /// </summary>
    private static int Shown(BannerCp banner) => Array.FindIndex(banner.banner, b => b.gamebg == banner.cptitle!.Texture);
}
