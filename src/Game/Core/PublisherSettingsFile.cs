using System.Text.Json;

namespace Roadworthy.Game.Core;

/// <summary>
/// Reads publisher.json with the JSON reader the stored settings already use. The serializer would cost some 50 ms
/// of start-up on its first use (the metadata of the settings' types, even written out at build time), for a file of
/// a dozen texts. Names are matched in any case; every value is a text but "adUnits", an object of texts.
/// </summary>
internal static class PublisherSettingsFile
{
    const string AdUnits = "adUnits";

    /// <summary>The settings in the file, or null for a file that holds null; a file that is not such an object throws <see cref="JsonException"/>.</summary>
    public static PublisherSettings? Read(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        PublisherSettings? settings = null;
        if (reader.TokenType != JsonTokenType.Null)
        {
            var texts = Texts(ref reader, out var units);
            settings = new PublisherSettings
            {
                StoreHost = Text(texts, "storeHost"),
                DeveloperName = Text(texts, "developerName"),
                PrivacyPolicy = Text(texts, "privacyPolicy"),
                AnalyticsEndpoint = Text(texts, "analyticsEndpoint"),
                AdUnits = units == null ? new AdUnitIds() : new AdUnitIds
                {
                    Banner = Text(units, "banner"),
                    Banner2 = Text(units, "banner2"),
                    MediumRectangle = Text(units, "mediumRectangle"),
                    MediumRectangle2 = Text(units, "mediumRectangle2"),
                    Interstitial = Text(units, "interstitial"),
                    Interstitial2 = Text(units, "interstitial2"),
                    Rewarded = Text(units, "rewarded"),
                    AppOpen = Text(units, "appOpen"),
                },
            };
        }
        // Anything after the value makes the reader throw here.
        while (reader.Read()) { }
        return settings;
    }

    static string Text(Dictionary<string, string> texts, string name) => texts.GetValueOrDefault(name, "");

    /// <summary>The texts of the object the reader stands on, and its "adUnits" object's when it has one.</summary>
    static Dictionary<string, string> Texts(ref Utf8JsonReader reader, out Dictionary<string, string>? units)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the publisher's settings are not an object");
        var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        units = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            if (units == null && name.Equals(AdUnits, StringComparison.OrdinalIgnoreCase)) units = Texts(ref reader, out _);
            else if (reader.TokenType == JsonTokenType.String) texts[name] = reader.GetString()!;
            else throw new JsonException($"\"{name}\" in the publisher's settings is not a text");
        }
        return texts;
    }
}
