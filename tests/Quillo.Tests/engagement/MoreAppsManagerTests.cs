/*
 * Drives the screen that offers the other apps, from the address file up to the opened page.
 * Fixture registers an address file, starts the whole shell, opens the screen and swaps in an
 * analytics service and an opener that record rather than act. The tests then check which rows are
 * shown for a store, what a tap or key opens and counts, and whether the home, options and game
 * over screens offer a way in. The check for products to show is also tested directly on parsed
 * address files.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Input;
using Quillo.engagement;
using Quillo.settings;
using Quillo.Tests.screens;
using Quillo.Tests.shell;

namespace Quillo.Tests.engagement;

/// <summary>
/// Kept in the shared collection because the fixture replaces the service on the static current
/// analytics manager, so scenes running side by side would disturb one another.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class MoreAppsManagerTests
{
    private const string SCREEN = "Screens/More Apps Screen";
    private const string ROWS = SCREEN + "/Content/Rows";

    /// <summary>
    /// Top to bottom as laid out; the last test compares a row with the one before it in this
    /// array, so the order matters.
    /// </summary>
    private static readonly string[] allRows = ["Corvell 100 Row", "Corvell Emoticons Row", "Tessaly Row", "Quillo Row"];

    /// <summary>Where each screen offers the other apps.</summary>
    private static readonly string[] entryButtons =
    [
        "Screens/Home Screen/More Apps Button",
        "Screens/Options Screen/Share Row/More Apps Button",
        "Screens/Game Over Screen/Lane 1/More Apps Button",
    ];

    /// <summary>Every address its own, so the one opened tells which was chosen.</summary>
    private static string addresses(string tessalyWeb = "https://tessaly.example/web") => $$"""
        {
          "corvell100": { "ios": "https://apple.example/corvell100", "googlePlay": "https://play.example/corvell100", "web": "https://corvell100.example/web" },
          "corvellEmoticon": { "ios": "https://apple.example/emoticons" },
          "tessaly": { "ios": "https://apple.example/tessaly", "googlePlay": "https://play.example/tessaly", "web": "{{tessalyWeb}}" },
          "quillo": { "ios": "https://apple.example/quillo", "googlePlay": "https://play.example/quillo", "web": "https://quillo.example/web" }
        }
        """;

    /// <summary>The game with its own address file (the shipped one when null) and the other apps' screen open.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// The order matters: the address file is registered before the scene starts, because the
        /// entry buttons are shown or hidden by what it holds, and the analytics manager is reached
        /// through its static member once the start has created it.
        /// </summary>
        public Fixture(string? addressFile, AppStoreOption? store = null)
        {
            if (addressFile != null)
            {
                Scene.Host.Scene.Services.Resources.RegisterText(ProductAddresses.PRODUCT_ADDRESSES_RESOURCE_PATH, addressFile);
            }
            Scene.Started();
            Quillo.engagement.AnalyticsServiceManager.currentAnalyticsServiceManager!.analyticsService = Analytics;
            if (Scene.Host.Require(entryButtons[0]).ActiveInHierarchy)
            {
                Scene.Host.Tap(entryButtons[0]);
            }
            else
            {
                // No button leads there without products; the screen itself still copes.
                Quillo.screens.ShellLinks.showMoreAppsScreen();
            }
            Manager = Scene.Host.Require(SCREEN).GetComponent<MoreAppsManager>()!;
            Manager.urlOpener!.addressOpener = DialogScene.RecordingOpener(Launched);
            // Null keeps the store the manager already has. The step after this lets the rows
            // follow a changed store.
            if (store is { } chosen)
            {
                Manager.appStore = chosen;
            }
            Scene.Host.Step();
            // Opening the screen by its button plays a tap sound; clearing it lets the tests count
            // their own taps from zero.
            Scene.Host.Sounds.Clear();
        }

        public ShellScene Scene { get; } = new();

        public MoreAppsManager Manager { get; }

        public List<ProcessStartInfo> Launched { get; } = [];

        public RecordingAnalyticsService Analytics { get; } = new();

        public string[] ShownRows => allRows.Where(row => Scene.Host.Require($"{ROWS}/{row}").ActiveInHierarchy).ToArray();

        /// <summary>
        /// Single throws unless a launch carries exactly one argument, so this also checks that the
        /// address is passed alone.
        /// </summary>
        public string[] Opened => Launched.Select(info => info.ArgumentList.Single()).ToArray();
    }

    /// <summary>The shown entry buttons of the home, options and game over screens, each opened in turn.</summary>
    private static string[] shownEntryButtons(ShellScene scene)
    {
        var shown = new List<string>();
        // Steps first, so a screen that was just shown has settled before its button is judged.
        void look(string path)
        {
            scene.Host.Step();
            if (scene.Host.Require(path).ActiveInHierarchy)
            {
                shown.Add(path);
            }
        }
        look(entryButtons[0]);
        scene.Screens.showOptionsScreen(0f, false);
        look(entryButtons[1]);
        scene.Screens.closeOptionsScreen(0f, false);
        scene.Screens.showMainGameScreenFromHomeScreen(Quillo.game.GAME_MODE.ONE_DECK, 0f, false);
        scene.Screens.showGameOverScreen(0f, false);
        look(entryButtons[2]);
        return shown.ToArray();
    }

    [Fact]
    public void TheShippedAddressesAreEmptySoNoScreenOffersTheOtherAppsAndTheScreenHasNoRows()
    {
        var scene = new ShellScene().Started();

        Assert.Empty(shownEntryButtons(scene));
        Assert.False(MoreAppsManager.areThereProductsToShow(scene.Host.Scene.Services.Resources));
        // Passing null leaves the shipped file in place; the home button is then hidden, so this
        // fixture takes the direct route to the screen.
        Assert.Empty(new Fixture(null).ShownRows);
    }

    [Fact]
    public void WithoutTheOtherAppsTheOptionsShareButtonTakesTheWholeRow()
    {
        var scene = new ShellScene().Started();
        scene.Screens.showOptionsScreen(0f, false);
        scene.Host.Step();

        var row = scene.Host.Require("Screens/Options Screen/Share Row").RectTransform!.WorldRect;
        var share = scene.Host.Require("Screens/Options Screen/Share Row/Share Button").RectTransform!.WorldRect;
        Assert.Equal(row.Width, share.Width, 0.5f);
        Assert.Equal(row.X, share.X, 0.5f);
    }

    /// <summary>
    /// The address has to be the one the store reads: googlePlay for the Google Play build, web for
    /// Steam. Plain http is accepted as well as https.
    /// </summary>
    [Theory]
    [InlineData(AppStoreOption.STEAM_PC, "{ \"tessaly\": { \"web\": \"https://tessaly.test/\" } }")]
    [InlineData(AppStoreOption.ANDROID_GOOGLE_PLAY_STORE, "{ \"tessaly\": { \"googlePlay\": \"https://play.test/tessaly\" } }")]
    [InlineData(AppStoreOption.STEAM_PC, "{ \"corvell100\": { \"web\": \"http://corvell100.test/\" } }")]
    public void OneWebAddressIsEnoughToOfferTheOtherApps(AppStoreOption store, string file)
    {
        Assert.True(MoreAppsManager.areThereProductsToShow(ProductAddresses.read(file), store));
    }

    /// <summary>
    /// The first two cases hold an address of the wrong kind for the store, and there is no falling
    /// back to the other kind. The third has the right kind but a scheme that is not a web page.
    /// The last has well-formed addresses, but for Quillo itself and the emoticons, whose rows do
    /// not count.
    /// </summary>
    [Theory]
    [InlineData(AppStoreOption.ANDROID_GOOGLE_PLAY_STORE, "{ \"tessaly\": { \"web\": \"https://tessaly.test/\" } }")]
    [InlineData(AppStoreOption.STEAM_PC, "{ \"tessaly\": { \"googlePlay\": \"https://play.test/tessaly\" } }")]
    [InlineData(AppStoreOption.STEAM_PC, "{ \"tessaly\": { \"web\": \"market://details?id=tessaly\" } }")]
    [InlineData(AppStoreOption.STEAM_PC, "{ \"quillo\": { \"web\": \"https://quillo.test/\" }, \"corvellEmoticon\": { \"ios\": \"https://apple.test/emoticons\" } }")]
    public void AddressesTheScreenWouldNotShowOfferNothing(AppStoreOption store, string file)
    {
        Assert.False(MoreAppsManager.areThereProductsToShow(ProductAddresses.read(file), store));
    }

    [Fact]
    public void WithOneWebAddressEveryScreenOffersTheOtherAppsAndItsRowOpensIt()
    {
        var fixture = new Fixture("""{ "tessaly": { "ios": "", "googlePlay": "", "web": "https://tessaly.test/page" } }""", AppStoreOption.STEAM_PC);

        Assert.Equal(["Tessaly Row"], fixture.ShownRows);
        fixture.Scene.Host.Tap($"{ROWS}/Tessaly Row/Open Button");
        Assert.Equal(["https://tessaly.test/page"], fixture.Opened);

        fixture.Scene.Host.Tap($"{SCREEN}/Close Button");
        Assert.Equal(entryButtons, shownEntryButtons(fixture.Scene));
    }

    [Fact]
    public void TheScreenShowsTheTextsOfItsRows()
    {
        var fixture = new Fixture(addresses());
        var host = fixture.Scene.Host;

        Assert.Equal(["Corvell 100 Row", "Tessaly Row"], fixture.ShownRows);
        Assert.Equal("More Games", host.TextOf($"{SCREEN}/Content/Heading"));
        Assert.Equal("Corvell 100", host.TextOf($"{ROWS}/Corvell 100 Row/Title"));
        Assert.Equal("A calm puzzle game from the makers of Quillo.", host.TextOf($"{ROWS}/Tessaly Row/Explanation"));
        Assert.Contains("<b>", host.TextOf($"{ROWS}/Tessaly Row/Title", withMarkup: true));
        Assert.Equal("Close", host.TextOf($"{SCREEN}/Close Button/Label"), ignoreCase: true);
        Assert.StartsWith("<smallcaps><b>", host.TextOf($"{SCREEN}/Close Button/Label", withMarkup: true));
    }

    /// <summary>
    /// Google Play is the one store here with an address of its own; the others, Apple included,
    /// get the web page rather than the ios address.
    /// </summary>
    [Theory]
    [InlineData(AppStoreOption.ANDROID_GOOGLE_PLAY_STORE, "https://play.example/corvell100", "https://play.example/tessaly")]
    [InlineData(AppStoreOption.APPLE, "https://corvell100.example/web", "https://tessaly.example/web")]
    [InlineData(AppStoreOption.ANDROID_PORTAL_APPSTORES, "https://corvell100.example/web", "https://tessaly.example/web")]
    [InlineData(AppStoreOption.STEAM_PC, "https://corvell100.example/web", "https://tessaly.example/web")]
    public void EachRowOpensTheAddressOfTheBuildsStoreAndCountsTheVisit(AppStoreOption store, string corvell100, string tessaly)
    {
        var fixture = new Fixture(addresses(), store);

        fixture.Scene.Host.Tap($"{ROWS}/Tessaly Row/Open Button");
        fixture.Scene.Host.Tap($"{ROWS}/Corvell 100 Row/Open Button");

        Assert.Equal([tessaly, corvell100], fixture.Opened);
        Assert.Equal(["OTHER_APP_LINK_VISITED", "OTHER_APP_LINK_VISITED"], fixture.Analytics.events.Select(e => e.Name));
        Assert.Equal(2, fixture.Scene.TimesPlayed("buttonTap"));
        // The emoticons have an ios address alone, and it is returned for the four stores tested.
        Assert.Equal("https://apple.example/emoticons", fixture.Manager.getCorvellEmoticonURL());
        Assert.Equal(store == AppStoreOption.ANDROID_GOOGLE_PLAY_STORE ? "https://play.example/quillo" : "https://quillo.example/web", fixture.Manager.getQuilloURL());
    }

    /// <summary>
    /// A blank text, another scheme or a bare host name without a scheme hides the row; Corvell 100
    /// keeps its row, so one bad address does not affect the other.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("market://details?id=example.tessaly")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("tessaly.example")]
    public void ARowWhoseAddressCannotBeOpenedIsHidden(string tessalyWeb)
    {
        var fixture = new Fixture(addresses(tessalyWeb), AppStoreOption.APPLE);

        Assert.Equal(["Corvell 100 Row"], fixture.ShownRows);
    }

    /// <summary>
    /// In turn: no text, JSON cut off in the middle, a list at the top level, and a plain text
    /// where an object with addresses belongs. They are treated as having no products, and the
    /// screen can still be closed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"corvell100\": ")]
    [InlineData("[\"https://corvell100.example/\"]")]
    [InlineData("{ \"corvell100\": \"https://corvell100.example/\" }")]
    public void ABrokenAddressFileShowsNoRows(string file)
    {
        var fixture = new Fixture(file);

        Assert.Empty(fixture.ShownRows);
        Assert.True(fixture.Scene.Host.IsOnScreen($"{SCREEN}/Close Button"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=example.quillo")]
    [InlineData("ftp://quillo.example/")]
    [InlineData("")]
    [InlineData(null)]
    public void AnAddressThatIsNotAWebPageOpensNothingAndCountsNothing(string? url)
    {
        var fixture = new Fixture(addresses());

        // Rows with such addresses are hidden and cannot be tapped, so the method is called
        // directly; it must check the address itself, null included.
        MoreAppsManager.takeUserToAppStorePage(url, fixture.Manager.urlOpener);

        Assert.Empty(fixture.Launched);
        Assert.Empty(fixture.Analytics.events);
    }

    [Fact]
    public void APageThatDidNotOpenIsNotCountedAsVisited()
    {
        var fixture = new Fixture(addresses());
        // This opener notes the attempt but reports failure, so one launch is recorded while the
        // visit is not counted: the event depends on the result, not on the tap.
        fixture.Manager.urlOpener!.addressOpener = DialogScene.RecordingOpener(fixture.Launched, launches: false);

        fixture.Scene.Host.Tap($"{ROWS}/Tessaly Row/Open Button");

        Assert.Single(fixture.Launched);
        Assert.Empty(fixture.Analytics.events);
    }

    [Fact]
    public void TheCloseButtonRemovesTheScreenWithATap()
    {
        var fixture = new Fixture(addresses());

        fixture.Scene.Host.Tap($"{SCREEN}/Close Button");
        fixture.Scene.Host.Step();

        Assert.Null(fixture.Scene.Host.Find(SCREEN));
        Assert.Equal(1, fixture.Scene.TimesPlayed("buttonTap"));
    }

    [Fact]
    public void TheKeyboardWalksTheRowsOpensOneAndEscapeCloses()
    {
        var fixture = new Fixture(addresses(), AppStoreOption.APPLE);
        var host = fixture.Scene.Host;

        // Focus moves over the shown rows and on to Close: the hidden emoticons row between
        // Corvell 100 and Tessaly is skipped. Going up once from Close lands on Tessaly, so Enter
        // opens its web address.
        host.PressKey(Keys.Tab);
        Assert.Equal($"{ROWS}/Corvell 100 Row/Open Button", fixture.Scene.FocusedPath);
        host.PressKey(Keys.Down);
        Assert.Equal($"{ROWS}/Tessaly Row/Open Button", fixture.Scene.FocusedPath);
        host.PressKey(Keys.Down);
        Assert.Equal($"{SCREEN}/Close Button", fixture.Scene.FocusedPath);
        host.PressKey(Keys.Up);
        host.PressKey(Keys.Enter);
        Assert.Equal(["https://tessaly.example/web"], fixture.Opened);

        host.PressKey(Keys.Escape);
        host.Step();

        Assert.Null(host.Find(SCREEN));
        Assert.Equal([Quillo.shell.SCREEN_TYPE.HOME_SCREEN], fixture.Scene.Stack);
        host.PressKey(Keys.Tab);
        Assert.StartsWith("Screens/Home Screen/", fixture.Scene.FocusedPath);
    }

    [Fact]
    public void EvenWithEveryRowShownTheRowsStayApartAndClearOfTheCloseButton()
    {
        var fixture = new Fixture(addresses());
        // The two rows that were hidden are switched on by force, so the layout has to fit four;
        // the step lets it place them before they are measured.
        foreach (var row in allRows)
        {
            fixture.Scene.Host.Require($"{ROWS}/{row}").SetActive(true);
        }
        fixture.Scene.Host.Step();

        var list = fixture.Scene.Host.Require(ROWS).RectTransform!.WorldRect;
        var close = fixture.Scene.Host.Require($"{SCREEN}/Close Button").RectTransform!.WorldRect;
        var heading = fixture.Scene.Host.Require($"{SCREEN}/Content/Heading").RectTransform!.WorldRect;
        var rects = allRows.Select(row => fixture.Scene.Host.Require($"{ROWS}/{row}").RectTransform!.WorldRect).ToArray();
        for (var i = 0; i < rects.Length; i++)
        {
            Assert.InRange(rects[i].YMin, list.YMin, list.YMax);
            Assert.InRange(rects[i].YMax, list.YMin, list.YMax);
            // Y grows upwards: a row lies above the close button when its bottom is higher than
            // the button's top, and below the previous row when its top is lower than that row's
            // bottom.
            Assert.True(rects[i].YMin > close.YMax, $"{allRows[i]} reaches the close button");
            Assert.True(rects[i].YMax < heading.YMin, $"{allRows[i]} reaches the heading");
            if (i > 0)
            {
                Assert.True(rects[i].YMax < rects[i - 1].YMin, $"{allRows[i]} touches the row above it");
            }
        }
    }
}
