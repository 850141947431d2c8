namespace Desktop.Services;

/// <summary>The pictures a pretend advert can draw.</summary>
internal enum AdvertProductShape
{
    /// <summary>A soda bottle with berries and bubbles.</summary>
    Bottle,
    /// <summary>A puffy pillow with sleepy letters.</summary>
    Pillow,
    /// <summary>A striped sock.</summary>
    Sock,
}
