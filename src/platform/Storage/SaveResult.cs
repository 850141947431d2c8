namespace Engine;

/// <summary>How a save-service request ended.</summary>
public enum SaveResult
{
    /// <summary>The record was written, or read and decoded.</summary>
    Success,
    /// <summary>The request failed: the file could not be read, written or decoded.</summary>
    Error,
    /// <summary>There was nothing to read: no file, or an empty one.</summary>
    EmptyData,
}
