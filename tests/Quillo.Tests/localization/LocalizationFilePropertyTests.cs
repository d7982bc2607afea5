using System.Text;
using System.Text.Json;
using CsCheck;
using Quillo.localization;

namespace Quillo.Tests.localization;

/// <summary>The localization file reader on any text: a valid file reads back equal, anything else gives texts or none, never an exception.</summary>
public class LocalizationFilePropertyTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localizations", "en_US", "en_US.json"));

    [Fact]
    public void AValidFileReadsBackEqual()
    {
        Gen.Dictionary(Gen.String, Gen.String)[0, 20].Sample(texts =>
        {
            var read = LocalizationManager.parseLocalizedDictionary("generated", JsonSerializer.Serialize(texts));

            Assert.Equal(texts, read);
        }, iter: 500);
    }

    [Fact]
    public void RandomBytesGiveNoTexts()
    {
        ByteMutations.RandomBytes.Sample(bytes => ReadsWholeOrNothing(Encoding.UTF8.GetString(bytes)), iter: 2000);
    }

    [Fact]
    public void DamagedCopiesOfTheShippedFileGiveTheirTextsOrNone()
    {
        ByteMutations.Of(Encoding.UTF8.GetBytes(Shipped)).Sample(bytes => ReadsWholeOrNothing(Encoding.UTF8.GetString(bytes)), iter: 1000);
    }

    /// <summary>Text that is not one JSON object gives no texts at all; nothing throws either way.</summary>
    private static void ReadsWholeOrNothing(string text)
    {
        var texts = LocalizationManager.parseLocalizedDictionary("damaged", text);
        if (!IsJsonObject(text))
        {
            Assert.Empty(texts);
        }
    }

    private static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
