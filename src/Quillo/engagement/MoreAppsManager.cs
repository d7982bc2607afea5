using Quillo.audio;
using Quillo.engagement.desktop;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.engagement;

/// <summary>
/// The screen of the maker's other games: a row per product with its title, a short explanation and a
/// button that opens its page, chosen by the build's store. A row shows only when its product is one the
/// screen offers and its page is an address the game can open, so no button does nothing.
/// </summary>
public sealed class MoreAppsManager : Component
{
    public const string MORE_APPS_SCREEN_PREFAB_PATH = "Prefabs/MoreAppsScreen/More Apps Screen";

    public readonly MoreAppsRow corvell100Row = new();
    public readonly MoreAppsRow corvellEmoticonRow = new();
    public readonly MoreAppsRow tessalyRow = new();
    public readonly MoreAppsRow quilloRow = new();

    public RichTextLabel? headingTextGUI;
    public Button? closeButton;
    public RichTextLabel? closeButtonTextGUI;

    /// <summary>Opens the pages; on the screen's object.</summary>
    public OpenUrl? urlOpener;

    /// <summary>The store the build is made for, which picks each product's address.</summary>
    public AppStoreOption appStore = ApplicationConstants.CURRENT_DEPLOYED_APPSTORE;

    /// <summary>The products' addresses, read from the resources on the screen's first frame.</summary>
    public ProductAddresses addresses = ProductAddresses.none;

    /// <summary>Makes the screen from its template under <paramref name="parentContainer"/>; none when it cannot.</summary>
    public static MoreAppsManager? showMoreAppsScreen(SceneObject? parentContainer)
    {
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(MORE_APPS_SCREEN_PREFAB_PATH, parentContainer);
        var manager = screen?.GetComponent<MoreAppsManager>();
        if (manager == null)
        {
            Log.Warn($"the other games cannot be shown: no screen made from '{MORE_APPS_SCREEN_PREFAB_PATH}'");
            Util.destroyGameObject(screen);
        }
        return manager;
    }

    /// <summary>
    /// Whether the screen would show any row with the addresses in the resources, for this build's store.
    /// The screens ask it when they are shown, and offer no way to a screen without rows.
    /// </summary>
    public static bool areThereProductsToShow(ResourceRegistry resources) =>
        areThereProductsToShow(ProductAddresses.read(resources.LoadText(ProductAddresses.PRODUCT_ADDRESSES_RESOURCE_PATH)), ApplicationConstants.CURRENT_DEPLOYED_APPSTORE);

    public static bool areThereProductsToShow(ProductAddresses addresses, AppStoreOption store) =>
        opens(byStore(addresses.corvell100, store)) || opens(byStore(addresses.tessaly, store));

    /// <summary>Opens a product's page and counts the visit when it opened; an empty address does nothing.</summary>
    public static void takeUserToAppStorePage(string? url, OpenUrl? opener)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }
        if (opener == null)
        {
            Log.Warn($"no address opener on the screen; {url} is not opened");
            return;
        }
        if (opener.OpenURL(url))
        {
            Analytics.markOtherAppLinkVisited();
        }
    }

    public void closeMoreAppsScreen()
    {
        AudioManager.playButtonTap();
        Util.destroyGameObject(Owner);
    }

    public void onCorvell100ButtonTap() => tapped(getCorvell100URL());

    public void onCorvellEmoticonButtonTap() => tapped(getCorvellEmoticonURL());

    public void onTessalyButtonTap() => tapped(getTessalyURL());

    public void onQuilloButtonTap() => tapped(getQuilloURL());

    public string getCorvell100URL() => byStore(addresses.corvell100, appStore);

    public string getCorvellEmoticonURL() => addresses.corvellEmoticon.ios;

    public string getTessalyURL() => byStore(addresses.tessaly, appStore);

    public string getQuilloURL() => byStore(addresses.quillo, appStore);

    public void setupTextGUIs()
    {
        ScreenTexts.setBold(headingTextGUI, "moreApps");
        foreach (var (row, product) in rows())
        {
            ScreenTexts.setBold(row.titleTextGUI, product + ".title");
            if (row.explanationTextGUI != null)
            {
                row.explanationTextGUI.Text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(product + ".explanation");
            }
        }
    }

    protected override void OnFirstFrame()
    {
        addresses = ProductAddresses.read(Scene.Services.Resources.LoadText(ProductAddresses.PRODUCT_ADDRESSES_RESOURCE_PATH));
        if (closeButton != null)
        {
            closeButton.OnClick.AddListener(closeMoreAppsScreen);
        }
        if (closeButtonTextGUI != null)
        {
            closeButtonTextGUI.Text = TextUtil.getSmallCapsText(TextUtil.getBoldText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("close")));
        }
        if (Owner.GetComponent<FocusScope>() is { } scope)
        {
            scope.Cancel = closeMoreAppsScreen;
        }
        setupTextGUIs();
        corvell100Row.button?.OnClick.AddListener(onCorvell100ButtonTap);
        corvellEmoticonRow.button?.OnClick.AddListener(onCorvellEmoticonButtonTap);
        tessalyRow.button?.OnClick.AddListener(onTessalyButtonTap);
        quilloRow.button?.OnClick.AddListener(onQuilloButtonTap);
        show(corvell100Row, getCorvell100URL(), offered: true);
        show(corvellEmoticonRow, getCorvellEmoticonURL(), offered: false);
        show(tessalyRow, getTessalyURL(), offered: true);
        show(quilloRow, getQuilloURL(), offered: false);
    }

    private static string byStore(ProductAddress product, AppStoreOption store) =>
        store == AppStoreOption.ANDROID_GOOGLE_PLAY_STORE ? product.googlePlay : product.web;

    private static bool opens(string url) => DesktopAddressOpener.webAddress(url) != null;

    private void tapped(string url)
    {
        AudioManager.playButtonTap();
        takeUserToAppStorePage(url, urlOpener);
    }

    private static void show(MoreAppsRow row, string url, bool offered)
    {
        var canOpen = opens(url);
        if (offered && !canOpen && url.Length > 0)
        {
            Log.Warn($"the other game at \"{url}\" is not shown: only http and https pages are opened");
        }
        row.rowGameObject?.SetActive(offered && canOpen);
    }

    private IEnumerable<(MoreAppsRow row, string product)> rows() =>
    [
        (corvell100Row, "corvell100"),
        (corvellEmoticonRow, "corvellEmoticon"),
        (tessalyRow, "tessaly"),
        (quilloRow, "quillo"),
    ];
}
