using Hopvale;

namespace ClimberContent;

/// <summary>A popup with only the base behaviour, standing in for a popup whose own rules are not written yet.</summary>
public sealed class PlainPopup : GenericPopup
{
}
