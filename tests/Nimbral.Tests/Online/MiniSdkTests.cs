/*
 * Exercises the mini SDK's managers against a started TestGame: connectivity check, support mail,
 * screenshots, adverts, file access and device kinds. Root builds the SDKManager with its two
 * child managers, and Ads builds an advert manager whose listeners write into a list that the
 * tests compare. A test starts its game before it builds objects or swaps the web layer, because
 * settings, preferences and the data folder are read while the game runs. Deferred work, such as
 * removing a duplicate root or taking a screenshot, shows up after a step.
 */
using com.kelm.sdkminigame;
using Zorv.Sdk;

namespace Nimbral.Tests.Online;

public class MiniSdkTests
{
    /// <summary>
    /// Looked up at each use and not held in a field, so the settings are read while a test's game
    /// is running.
    /// </summary>
    static string Page => GameSettings.Get("connectivityUrl");
    static string Marker => GameSettings.Get("connectivityMarker");

    static SDKManager Root()
    {
        var root = new GameObject("SDKManager");
        var connection = root.CreateChild("ConnectionManager").AddComponent<ConnectionManager>();
        var support = root.CreateChild("SupportManager").AddComponent<SupportManager>();
        // The child managers are handed over in Add's callback, so the root has both before a test
        // gets hold of it.
        return root.Add<SDKManager>(m => { m.connectionManager = connection; m.supportManager = support; });
    }

    /// <summary>
    /// The rows pin both ends of the accepted range: 200 and 298 pass, while 199 and 299 fail even
    /// though the body carries the marker.
    /// </summary>
    [Theory]
    [InlineData(200, "", true)]
    [InlineData(298, "", true)]
    [InlineData(299, "", false)]
    [InlineData(199, "", false)]
    [InlineData(200, "80 before", false)] // the marker lies past the first 80 characters
    [InlineData(-1, "", false)]           // no answer at all
    public void The_connectivity_check_wants_a_good_status_and_the_marker_near_the_top(int status, string layout, bool online)
    {
        using var game = TestGame.Start();
        var web = new FakeWeb();
        // Eighty spaces fill indexes 0 to 79, so the marker starts at index 80, just outside what
        // the check reads.
        var body = (layout.Length > 0 ? new string(' ', 80) : "") + Marker + "<html><body>hello</body></html>";
        // For status -1 no page is mapped, so the request finds no answer.
        if (status >= 0) web.Map(Page, status, body);
        WebRequests.Use(web);
        Assert.Equal(online, Root().CheckNetwork());
        // Exactly one request is expected whatever the result, so a failed check must not retry or
        // try another address.
        Assert.Equal([Page], web.Requested);
    }

    [Fact]
    public void A_short_page_reads_as_eighty_characters_padded_with_nul()
    {
        using var game = TestGame.Start();
        WebRequests.Use(new FakeWeb().Map("http://short.example/", 200, "abc"));
        var head = Root().connectionManager.GetHtmlFromUri("http://short.example/");
        // Three characters from the page and 77 NULs make 80, so the length of the result says
        // nothing about the length of the page.
        Assert.Equal("abc" + new string('\0', 77), head);
        // A file address gives an empty string, not the padded 80 characters that a short web page
        // gives.
        Assert.Equal("", Root().connectionManager.GetHtmlFromUri("file:///etc/passwd"));
    }

    /// <summary>
    /// Subject and body stay in the address even when empty, while cc and bcc appear only when
    /// filled. A space becomes + and a line break %0A; &amp; and = inside the body become %26 and
    /// %3D, so they can't be read as the start of another field.
    /// </summary>
    [Theory]
    [InlineData("a@b.c", "", "", "", "", "mailto:a%40b.c?subject=&body=")]
    [InlineData("care@kelm.example", "Help me", "Line 1\nx&y=z", "", "", "mailto:care%40kelm.example?subject=Help+me&body=Line+1%0Ax%26y%3Dz")]
    [InlineData("a@b.c", "s", "b", "c@d.e", "f@g.h", "mailto:a%40b.c?subject=s&body=b&cc=c%40d.e&bcc=f%40g.h")]
    public void The_support_mail_escapes_every_part_and_leaves_out_empty_copies(string to, string subject, string body, string cc, string bcc, string expected)
    {
        Assert.Equal(expected, CareManager.MailAddress(to, subject, body, cc, bcc));
        Assert.True(Application.IsOpenable(expected));
    }

    [Fact]
    public void A_second_root_removes_itself()
    {
        using var game = TestGame.Start();
        var first = Root();
        var second = Root();
        // The duplicate is gone only after a step; until then both roots exist.
        game.Step();
        Assert.Same(first, SDKManager.instance);
        // An engine object converts to false once it is destroyed, so this checks removal and not
        // a null variable.
        Assert.False(second);
    }

    [Fact]
    public void A_screenshot_after_the_frame_replaces_the_kept_picture_with_or_without_a_listener()
    {
        using var game = TestGame.Start();
        var root = Root();
        root.TakeScreenshot();
        // TakeScreenshot only asks for the picture; the bytes are filled in when the frame is
        // stepped.
        Assert.Null(root.binaryImageNearest);
        game.Step();
        var first = root.binaryImageNearest!;
        var picture = Png.Decode(first)!;
        Assert.Equal((Screen.width, Screen.height), (picture.width, picture.height));

        Texture2D? heard = null;
        // The first capture ran with no listener set, so a null listener must not stop the bytes
        // from being kept. This second one must both call the listener and store a new array.
        root.supportManager.shareScreenshot_Texture = t => heard = t;
        root.TakeScreenshot();
        game.Step();
        Assert.NotSame(first, root.binaryImageNearest);
        Assert.Equal((Screen.width, Screen.height), (heard!.width, heard.height));
    }

    static (AdsManager ads, GameObject panel, List<string> heard) Ads(Texture2D? defaultPicture)
    {
        var panel = new GameObject("Panel");
        // The panel starts hidden, so an active panel later can only mean that the advert was
        // shown.
        panel.SetActive(false);
        var image = new GameObject("Image").AddComponent<RawImage>();
        var heard = new List<string>();
        var sprite = defaultPicture is null ? null : Sprite.Create(defaultPicture, new Rect(0, 0, 4, 4), Vector2.zero);
        // Both listeners write to the same list, so comparing it with a single entry also proves
        // that the other one stayed silent.
        var ads = new GameObject("Ads").Add<AdsManager>(a =>
        {
            a.panel = panel; a.rawImage = image; a.spriteAdsDefault = sprite;
            a.adsClickListener = () => heard.Add("click");
            a.adsLoadFailListener = m => heard.Add("fail");
        });
        return (ads, panel, heard);
    }

    [Fact]
    public void The_default_advert_shows_and_a_click_opens_its_address_and_hides_it()
    {
        using var game = TestGame.Start();
        var (ads, panel, heard) = Ads(new Texture2D(4, 4));
        // No texture id has been stored here, so the default sprite is used and the address comes
        // from the publisherHomeUrl setting.
        ads.ShowAds();
        Assert.True(ads.CheckIsShowAds());
        Assert.Equal(GameSettings.Get("publisherHomeUrl"), ads.urlAds);
        ads.ClickAds();
        Assert.False(panel.activeSelf);
        Assert.Equal(["click"], heard);
        Assert.True(game.Logged("OpenURL: " + ads.urlAds));
    }

    /// <summary>
    /// The first id would climb out of the data folder, the second names a file that exists but
    /// can't be decoded, and the third names no file.
    /// </summary>
    [Theory]
    [InlineData("../../outside")]
    [InlineData("cached")] // the file holds no picture
    [InlineData("missing")]
    public void A_cached_advert_that_cannot_be_completed_stays_hidden_and_reports(string storedId)
    {
        using var game = TestGame.Start();
        // The id "cached" leads to image_cached.dat, so that row gets as far as reading the file
        // and fails on its content.
        File.WriteAllText(Path.Combine(Application.persistentDataPath, "image_cached.dat"), "#!/bin/sh");
        PlayerPrefs.SetString(AdsManager.KEY_TEXTURE_ID, storedId);
        var (ads, panel, heard) = Ads(new Texture2D(4, 4));
        ads.ShowAds();
        // A default picture is available here too, yet a broken cached advert must report failure
        // and not fall back to it.
        Assert.False(panel.activeSelf);
        Assert.Equal(["fail"], heard);
    }

    [Fact]
    public void Files_are_kept_inside_the_data_folder()
    {
        using var game = TestGame.Start();
        var inside = Application.persistentDataPath + "/AvatarMe.dat";
        FileHandler.writeBytes(inside, [1, 2, 3]);
        Assert.True(FileHandler.isExist(inside));
        Assert.Equal([1, 2, 3], FileHandler.readBytes(inside));
        // The path starts with the data folder's own text and leaves it through "..", so a plain
        // prefix comparison would wrongly accept it.
        var outside = Application.persistentDataPath + "/../escape.dat";
        Assert.False(FileHandler.isExist(outside));
        // Asking about an outside path answers false, but writing to one throws, so callers that
        // write must expect the exception.
        Assert.Throws<UnauthorizedAccessException>(() => FileHandler.writeBytes(outside, [1]));
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, UtilSDK.ORIENTATION.PORTRAIT)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, UtilSDK.ORIENTATION.PORTRAIT)]
    [InlineData(ScreenOrientation.LandscapeRight, UtilSDK.ORIENTATION.LANDSCAPE)]
    [InlineData(ScreenOrientation.AutoRotation, UtilSDK.ORIENTATION.OTHER)]
    public void Orientation_kinds(ScreenOrientation screen, UtilSDK.ORIENTATION expected)
    {
        using var game = TestGame.Start();
        Screen.orientation = screen;
        // The orientation is static state, so it is put back even when the assertion fails;
        // otherwise later tests would inherit it.
        try { Assert.Equal(expected, UtilSDK.CheckOrientation()); }
        finally { Screen.orientation = ScreenOrientation.Portrait; }
        Assert.Equal(UtilSDK.OS_TYPE.OTHER, UtilSDK.CheckOS());
    }
}
