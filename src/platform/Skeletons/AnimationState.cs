namespace Engine;

/// <summary>
/// What a skeleton plays: tracks of animations (track 0 is the main one, higher tracks apply on top).
/// Setting an animation replaces what a track plays at once; adding one queues it after the track's last entry.
/// Advancing and applying allocate nothing.
/// </summary>
/// <remarks>
/// Bones are fully driven by the tracks: each apply starts them from the setup pose. Slots keep what was
/// last keyed; when an entry stops playing, the slots its animation keyed go back to the setup pose.
/// </remarks>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly List<SkeletonClip> stopped = new();

    /// <summary>An empty state for skeletons of a setup.</summary>
    public AnimationState(SkeletonData data) => Data = data;

    /// <summary>The setup whose animations this state plays.</summary>
    public SkeletonData Data { get; }

    /// <summary>How fast every track runs.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Number of tracks ever used (some may be empty).</summary>
    public int TrackCount => tracks.Count;

    /// <summary>Raised when any entry reaches the end of a pass (see <see cref="TrackEntry.Completed"/>).</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>The animation of a name in the data, or null: look optional animations up before queueing them.</summary>
    public SkeletonClip? FindAnimation(string name) => Data.FindAnimation(name);

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Replaces what a track plays (and its queue) by an animation, from its start; fails when the data has no animation of that name.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Data.GetAnimation(name), loop);

    /// <summary>Replaces what a track plays (and its queue) by an animation, from its start.</summary>
    public TrackEntry SetAnimation(int track, SkeletonClip animation, bool loop)
    {
        CheckTrack(track);
        var entry = new TrackEntry(track, animation, loop, 0f);
        Replace(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of a track: it begins <paramref name="delay"/> seconds after
    /// that entry ends (a looping entry ends its current pass). On an empty track it begins after the delay.
    /// Fails when the data has no animation of that name.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Data.GetAnimation(name), loop, delay);

    /// <summary>Queues an animation after the last entry of a track; see <see cref="AddAnimation(int, string, bool, float)"/>.</summary>
    public TrackEntry AddAnimation(int track, SkeletonClip animation, bool loop, float delay)
    {
        CheckTrack(track);
        delay = Math.Max(0f, delay);
        var entry = new TrackEntry(track, animation, loop, delay);
        var last = GetCurrent(track);
        if (last is null)
        {
            entry.TrackTime = -delay;
            Replace(track, entry);
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        last.NextStartTime = last.CurrentPassEnd() + delay;
        return entry;
    }

    /// <summary>Stops what a track plays and drops its queue.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= tracks.Count) return;
        Replace(track, null);
    }

    /// <summary>Stops every track.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) Replace(i, null);
    }

    /// <summary>Advances every track by seconds: completed passes are reported and queued entries begin when due.</summary>
    public void Update(float deltaSeconds)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null) continue;
            var advance = deltaSeconds * TimeScale * entry.TimeScale;
            AdvanceEntry(entry, advance);

            // A queued entry takes over when due; time past its start carries into it, up to this update's share.
            for (var guard = 0; guard < 64; guard++)
            {
                entry = tracks[i];
                if (entry?.Next is not { } next || entry.TrackTime + GameTime.Epsilon < entry.NextStartTime) break;
                var carry = Math.Clamp(entry.TrackTime - entry.NextStartTime, 0f, Math.Max(advance, 0f));
                next.TrackTime = 0f;
                Replace(i, next);
                if (tracks[i] == next) AdvanceEntry(next, carry);
            }
        }
    }

    /// <summary>Poses a skeleton: slots of animations that stopped back to setup, bones from their setup pose, then every track in order.</summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data) throw new ArgumentException($"This state plays '{Data.Name}' animations; the skeleton is a '{skeleton.Data.Name}'.", nameof(skeleton));
        for (var i = 0; i < stopped.Count; i++) stopped[i].ResetKeyedSlots(skeleton);
        stopped.Clear();
        skeleton.SetBonesToSetupPose();
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null || entry.TrackTime < 0f) continue;
            entry.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    private void AdvanceEntry(TrackEntry entry, float advance)
    {
        var before = entry.TrackTime;
        var after = before + advance;
        entry.TrackTime = after;
        var d = entry.Animation.Duration;
        if (after < 0f || advance <= 0f) return;
        bool completed;
        if (d <= 0f) completed = before <= 0f;
        else if (entry.Loop) completed = MathF.Floor(after / d + GameTime.Epsilon) > MathF.Floor(Math.Max(before, 0f) / d + GameTime.Epsilon);
        else completed = before + GameTime.Epsilon < d && after + GameTime.Epsilon >= d;
        if (!completed) return;
        entry.RaiseCompleted();
        Completed?.Invoke(entry);
    }

    private void Replace(int track, TrackEntry? entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        var old = tracks[track];
        tracks[track] = entry;
        if (old is not null)
        {
            old.IsCurrent = false;
            old.Next = null;
            if (!stopped.Contains(old.Animation)) stopped.Add(old.Animation);
            old.RaiseEnded();
        }
        if (entry is not null)
        {
            entry.IsCurrent = true;
            entry.RaiseStarted();
        }
    }

    private static void CheckTrack(int track)
    {
        if (track < 0 || track > 64) throw new ArgumentOutOfRangeException(nameof(track), track, "Tracks are numbered 0 to 64; the games use track 0.");
    }
}
