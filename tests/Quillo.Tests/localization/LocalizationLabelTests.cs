/*
 * Checks how LocalizationManager fills a RichTextLabel, either from a key with replacements or
 * from ready text, and wraps it in the language's font. xUnit builds the class anew for each test,
 * so each starts with a fresh scene in English, a Korean file registered and a label reading
 * "before".
 */
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;

namespace Quillo.Tests.localization;

[Collection(SceneCollection.Name)]
public sealed class LocalizationLabelTests
{
    /// <summary>
    /// The full markup expected around Korean text: bold outside, font inside.
    /// </summary>
    private const string KOREAN_BOLD = "<b><font=\"NanumGothicCoding-Regular SDF\">{0}</font></b>";

    private readonly LocalizationScene scene = new(new Dictionary<string, string> { ["cards"] = "{0} cards" });
    private readonly RichTextLabel label;

    public LocalizationLabelTests()
    {
        var canvas = Canvas.CreateRoot(scene.Scene);
        label = RectTransform.Create(scene.Scene, "label", canvas.RectTransform).Owner.AddComponent<RichTextLabel>();
        // A known starting text lets the no-op test tell an untouched label from a cleared one.
        label.Text = "before";
        scene.registerFile("Localizations/ko_KR/ko_KR", new Dictionary<string, string> { ["cards"] = "카드 {0}" });
    }

    [Fact]
    public void AKeyPutsTheCurrentLanguagesTextIntoTheLabel()
    {
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, "cards", ["3"]);
        Assert.Equal("3 cards", label.Text);

        LocalizationManager.currentLanguage = new KoreanLanguage();
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, "cards", ["3"]);
        Assert.Equal(string.Format(KOREAN_BOLD, "카드 3"), label.Text);
    }

    [Fact]
    public void AReadyTextTakesTheCurrentLanguagesFont()
    {
        // Without a replacements argument the string is shown as it stands: "cards" is also a key
        // here, yet it is not looked up.
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, "cards");
        Assert.Equal("cards", label.Text);

        LocalizationManager.currentLanguage = new KoreanLanguage();
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, "12");
        Assert.Equal(string.Format(KOREAN_BOLD, "12"), label.Text);
    }

    [Fact]
    public void AnotherLanguageCanFillALabel()
    {
        // The current language is still English here, so the Korean text and font must come from
        // the language passed in.
        LocalizationManager.setupTextGUIWithLocalizedText(label, new KoreanLanguage(), "cards", ["7"]);
        Assert.Equal(string.Format(KOREAN_BOLD, "카드 7"), label.Text);
    }

    [Fact]
    public void AMissingLabelLanguageKeyOrDataDoesNothing()
    {
        // Each call lacks one thing: the language, the text (empty, then null), the label (twice)
        // or the data.
        LocalizationManager.setupTextGUIWithLocalizedText(label, null, "cards");
        LocalizationManager.setupTextGUIWithLocalizedText(label, new EnglishLanguage(), "");
        LocalizationManager.setupTextGUIWithLocalizedText(label, new EnglishLanguage(), null);
        LocalizationManager.setupTextGUIWithLocalizedText(null, new EnglishLanguage(), "cards");
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(null, "cards", null);
        LocalizationManager.setupTextGUIWithLocalizedData(label, null);
        Assert.Equal("before", label.Text);
    }
}
