using System.Diagnostics.CodeAnalysis;

// The climber keeps the names its design gives, in the design's own casing: class-wide events and constants in
// camelCase, the type parameter E, the parameter _enableInterface. The naming rules of .editorconfig pass over
// exactly these; anything new follows the rules.

[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.AssetsLoaderManager.onPopupWasClosed")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onButtonPressed")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onButtonDown")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onButtonUp")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onButtonHover")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onButtonHoverExit")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onScreenTouch")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onBeginScreenTouch")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onEndScreenTouch")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.UserInputManager.onBackButtonPressed")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~E:Hopvale.AnimatorEventsTrigger.onDoneAnimation")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.Cylinder.nearSpeed")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.Cylinder.farSpeed")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.Cylinder.farDistance")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.LevelBuilder.chickensStartHeight")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.LevelBuilder.wallTileHeight")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.LevelBuilder.backgroundTileHeight")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.LevelManager.countdownStart")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.LevelObstacles.maxGap")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~F:Hopvale.LevelObstacles.obstaclesPerSide")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~M:Hopvale.GameUtilities.GetEnumValues``1~System.Collections.Generic.List{``0}")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's name.", Scope = "member", Target = "~M:Hopvale.GenericPopup.ClosePopup(System.Boolean,System.Action)")]
