/*
 * Turns the downloaded bytes of the panel feed or the more-apps feed into a list of apps for the
 * cross-promotion's loaders. Both public methods go through Read, which has Parse build the tree
 * and then hands the app elements one by one to that feed's entry reader. The entry reader returns
 * an app, returns null to drop the entry, or throws XmlException to end the reading. No state is
 * kept between calls.
 */
using System.Xml;
using System.Xml.Linq;
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Quorvel.AdsManager;

/// <summary>
/// Reads the two feeds, trusting nothing in them. An entry with an unsafe id or address is passed over; a malformed
/// one ends the reading, and the entries before it stay.
/// </summary>
public static class CrossPromoFeed
{
    public const int MaxBytes = 256 * 1024;
    /// <summary>
    /// Counts the entries looked at, not those kept: if 3 of the first 20 are dropped, the list has
    /// 17 apps even when more follow.
    /// </summary>
    public const int MaxEntries = 20;

    private const int MaxDepth = 8;
    private const int MaxTitleLength = 48;
    private const string ExcludedBundle = "com.quorvel.brackenreef";

    public static List<PanelApp> ReadPanelApps(byte[] document) => Read(document, ReadPanelApp);

    public static List<ButtonApp> ReadButtonApps(byte[] document) => Read(document, ReadButtonApp);

    private static List<T> Read<T>(byte[] document, Func<XElement, T?> readEntry)
        where T : class
    {
        List<T> apps = [];
        try
        {
            // The whole tree is built before the first entry is read, so a syntax error anywhere
            // gives an empty list, while an entry that lacks a child element leaves the earlier
            // apps in place.
            foreach (var entry in Parse(document).Elements("moreapps").Elements("app").Take(MaxEntries))
            {
                if (readEntry(entry) is { } app)
                {
                    apps.Add(app);
                }
            }
        }
        catch (XmlException failure)
        {
            AdsManager.PrintError("The feed cannot be read: " + failure.Message);
        }

        return apps;
    }

    private static XDocument Parse(byte[] document)
    {
        // An element's text is gathered by recursion, so deep nesting must be refused before there is a tree.
        using (var survey = Open(document))
        {
            while (survey.Read())
            {
                // The root is at depth 0, an app at 1 and the text of a translation at 4; depth 8
                // still passes and 9 is refused.
                if (survey.Depth > MaxDepth)
                {
                    throw new XmlException("It is nested too deeply.");
                }
            }
        }

        // A reader only moves forward, so building the tree takes a second one from the start of
        // the bytes.
        using var reader = Open(document);
        return XDocument.Load(reader);
    }

    private static XmlReader Open(byte[] document) =>
        XmlReader.Create(new MemoryStream(document), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });

    private static PanelApp? ReadPanelApp(XElement entry)
    {
        // Child throws when an element is missing, so even an entry of the excluded bundle ends
        // the reading if it is incomplete. A complete one is dropped below without a warning.
        var (page, applePage, bundle) = (Child("googleplayurl").Value, Child("applestoreurl").Value, Child("appbundleid").Value.Trim());
        var (icon, banner) = (Child("icon"), Child("banner"));
        if (bundle == ExcludedBundle)
        {
            return null;
        }

        var titles = ReadTitles(entry);
        if (IdOf(entry) is not { } id || WebAddress.Parse(page) is not { } address)
        {
            return PassOver<PanelApp>();
        }

        return new PanelApp
        {
            Id = id,
            Title = titles,
            GooglePlayUrl = address,
            AppleStoreUrl = applePage,
            AppBundleId = bundle,
            IconSrc = SourceIfActive(icon),
            BannerSrc = SourceIfActive(banner),
        };

        XElement Child(string name) => entry.Element(name) ?? throw new XmlException($"An app has no <{name}>.");
    }

    private static ButtonApp? ReadButtonApp(XElement entry) =>
        IdOf(entry) is { } id && WebAddress.Parse(entry.Attribute("imagesrc")?.Value) is { } source
            ? new ButtonApp(id, source)
            : PassOver<ButtonApp>();

    private static Dictionary<string, string> ReadTitles(XElement entry)
    {
        Dictionary<string, string> titles = [];
        foreach (var translation in entry.Elements("title").Elements("translation"))
        {
            // Counting runes rather than chars keeps the cut from splitting a surrogate pair: 48
            // emoji of two chars each stay whole, as 96 chars. Control characters go first and do
            // not count.
            var letters = translation.Value.Trim().EnumerateRunes().Where(letter => !System.Text.Rune.IsControl(letter));
            // A translation without a lang attribute gets the key "", so two of them in one app
            // also count as a duplicate.
            if (!titles.TryAdd(translation.Attribute("lang")?.Value ?? "", string.Concat(letters.Take(MaxTitleLength))))
            {
                throw new XmlException("An app has two titles in one language.");
            }
        }

        return titles;
    }

    /// <summary>
    /// The loaders build the names of the cached image files from the id, so it has to pass as a
    /// file name.
    /// </summary>
    private static string? IdOf(XElement entry) => entry.Attribute("id")?.Value is { } id && DataFiles.IsFreeName(id) ? id : null;

    /// <summary>
    /// The match is exact: "True" or a missing attribute gives null, and LoadPicture then loads
    /// nothing.
    /// </summary>
    private static Uri? SourceIfActive(XElement image) =>
        image.Attribute("active")?.Value is "1" or "true" ? WebAddress.Parse(image.Value) : null;

    private static T? PassOver<T>()
        where T : class
    {
        AdsManager.PrintWarning("An app of the feed is left out: its id or its address is not allowed.");
        return null;
    }
}
