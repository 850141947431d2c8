namespace Desktop.Services;

/// <summary>A made-up product that the desktop's pretend adverts show.</summary>
/// <param name="Name">The product's name, shown large.</param>
/// <param name="Tagline">One friendly line under the name.</param>
/// <param name="Action">The label of the advert's call-to-action button.</param>
/// <param name="Shape">Which picture is drawn.</param>
internal sealed record AdvertProduct(string Name, string Tagline, string Action, AdvertProductShape Shape)
{
    /// <summary>The products, shown in turn.</summary>
    public static IReadOnlyList<AdvertProduct> All { get; } =
    [
        new("Fizzberry Soda", "Bubbles that giggle back!", "Find a bottle", AdvertProductShape.Bottle),
        new("Cloudnap Pillow", "Sleep like you're floating.", "Fluff it up", AdvertProductShape.Pillow),
        new("Sunny Socks", "Happy feet, all week long.", "Pick a pair", AdvertProductShape.Sock),
    ];
}
