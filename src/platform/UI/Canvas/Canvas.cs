using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An overlay canvas: the root of an interface drawn over the world, in canvas units of a reference
/// resolution (1080 x 1920 unless set) scaled to the logical screen; canvases draw in <see cref="SortOrder"/>.
/// </summary>
/// <remarks>
/// Put it on a root object. The canvas drives that object's rectangle (the whole screen) and its transform
/// (scale = <see cref="ScaleFactor"/>, so world positions inside are screen pixels). A canvas under another
/// canvas is drawn as an ordinary element of the outer one and its sort order is ignored.
/// A 540 x 960 screen with the default reference resolution gives a scale factor of exactly 0.5 in every mode.
/// </remarks>
public sealed class Canvas : Behaviour
{
    /// <summary>Higher numbers draw on top and are hit first; equal numbers follow the order of the root objects.</summary>
    public int SortOrder;

    /// <summary>The screen size the interface is designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>How the reference resolution is fitted to the screen.</summary>
    public CanvasMatchMode MatchMode = CanvasMatchMode.Expand;

    /// <summary>With <see cref="CanvasMatchMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            {
                throw new InvalidOperationException($"Canvas '{Name}' has reference resolution {ReferenceResolution}: give it a positive width and height.");
            }
            var sx = screen.Width / ReferenceResolution.X;
            var sy = screen.Height / ReferenceResolution.Y;
            return MatchMode switch
            {
                CanvasMatchMode.Shrink => MathF.Max(sx, sy),
                CanvasMatchMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
                _ => MathF.Min(sx, sy),
            };
        }
    }

    /// <summary>The canvas's size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size => new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) / ScaleFactor;

    /// <summary>The canvas's rectangle transform (added when missing).</summary>
    public RectTransform RectTransform => GameObject.GetOrAddRectTransform();

    /// <summary>True when no canvas above it claims it: it draws on its own, in its sort order.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        CanvasSystem.Of(Runtime).Register(this);
        EventSystem.Of(Runtime);
        FocusNavigator.Of(Runtime);
        if (IsRootCanvas) RectTransform.DrivingCanvas = this;
        FitToScreen();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        CanvasSystem.Of(Runtime).Unregister(this);
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect is not null && rect.DrivingCanvas == this) rect.DrivingCanvas = null;
    }

    /// <summary>Sets the root's transform so that canvas units map to screen pixels (origin bottom-left).</summary>
    internal void FitToScreen()
    {
        var rect = RectTransform;
        if (!IsRootCanvas)
        {
            if (rect.DrivingCanvas == this) rect.DrivingCanvas = null;
            return;
        }
        rect.DrivingCanvas = this;
        var scale = ScaleFactor;
        var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        var position = new Vector3(screen * rect.Pivot, 0f);
        var scale3 = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != scale3) Transform.LocalScale = scale3;
        if (Transform.LocalPosition != position) Transform.LocalPosition = position;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
    }
}
