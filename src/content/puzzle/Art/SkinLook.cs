using Engine;

namespace PuzzleContent;

/// <summary>How one skin looks: the head's colours, its hat and pattern, the neck's colour and the base's trim.</summary>
/// <param name="Name">The skin's name in the skeleton data and the shop.</param>
/// <param name="Body">Main colour of the head.</param>
/// <param name="Accent">Colour of the pattern and the hat.</param>
/// <param name="Neck">Colour of the neck line.</param>
/// <param name="Trim">Colour of the base's trim.</param>
/// <param name="Hat">What the head wears.</param>
/// <param name="Pattern">What is printed on the head.</param>
public sealed record SkinLook(string Name, Color Body, Color Accent, Color Neck, Color Trim, HatKind Hat, PatternKind Pattern);
