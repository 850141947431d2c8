namespace Desktop;

/// <summary>The measured figures of one frame.</summary>
internal struct FrameRecord
{
    /// <summary>The frame's number, from 1.</summary>
    public int Frame;

    /// <summary>Milliseconds in the runtime's frame (physics and any scene load included).</summary>
    public float UpdateMs;

    /// <summary>Milliseconds of it in the fixed physics steps.</summary>
    public float PhysicsMs;

    /// <summary>Milliseconds spent building and handing the frame's drawing to the GPU.</summary>
    public float DrawMs;

    /// <summary>Milliseconds from the end of the drawing to the frame shown (the copy into the window and the swap).</summary>
    public float PresentMs;

    /// <summary>Milliseconds of scene loading in the frame (a load before the first frame counts in the first).</summary>
    public float LoadMs;

    /// <summary>Bytes the main thread allocated since the previous frame ended.</summary>
    public long Bytes;

    /// <summary>Garbage collections (of any generation) that ran since the previous frame ended.</summary>
    public int Collections;

    /// <summary>Objects in the scene when the frame ended.</summary>
    public int LiveObjects;

    /// <summary>Vertices the frame's drawing put into the batch.</summary>
    public int Vertices;

    /// <summary>The frame's own work: update, drawing and present.</summary>
    public readonly float WorkMs => UpdateMs + DrawMs + PresentMs;
}
