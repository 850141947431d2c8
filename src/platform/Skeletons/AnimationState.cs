namespace Engine;

/// <summary>
/// What a skeleton plays: tracks of animations (track 0 is the main one, higher tracks apply on top).
/// Setting an animation replaces what a track plays at once; adding one queues it after the track's last entry.
/// Advancing and applying allocate nothing, and neither do <see cref="Play"/> and <see cref="Queue"/>: the entries they
/// start are never handed out, so the state keeps each when it stops and starts a later animation with it.
/// </summary>
/// <remarks>
/// Bones are fully driven by the tracks: each apply starts them from the setup pose. Slots keep what was
/// last keyed; when an entry stops playing, the slots its animation keyed go back to the setup pose.
/// </remarks>
public sealed class AnimationState
{
    // Entries a skeleton has in use at once at most without allocating: the one playing, the one replacing it and a
    // queue of two behind that (a death, its loop and a second loop).
    private const int KeptEntries = 4;

    private readonly List<TrackEntry?> tracks = new(1);
    // The animations stopped since the last pose: at most every animation of the setup, so it is sized for them all.
    private readonly List<SkeletonClip> stopped;
    // Room for the entries made beyond those when a moment needs more, so that handing them back never grows it.
    private readonly Stack<TrackEntry> spare = new(KeptEntries * 2);

    /// <summary>An empty state for skeletons of a setup, with its entries for the animations to come made now.</summary>
    public AnimationState(SkeletonData data)
    {
        Data = data;
        stopped = new List<SkeletonClip>(Math.Max(KeptEntries, data.Animations.Count));
        for (var i = 0; i < KeptEntries; i++) spare.Push(new TrackEntry(0, null!, false, 0f));
    }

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

    /// <summary>The entry playing on a track, or null; the state never reuses an entry once it has been returned.</summary>
    public TrackEntry? GetCurrent(int track)
    {
        var entry = track >= 0 && track < tracks.Count ? tracks[track] : null;
        if (entry is not null) entry.HandedOut = true;
        return entry;
    }

    /// <summary>The animation playing on a track, or null: what a watcher reads without holding an entry.</summary>
    public SkeletonClip? CurrentAnimation(int track) => track >= 0 && track < tracks.Count ? tracks[track]?.Animation : null;

    /// <summary>Replaces what a track plays (and its queue) by an animation, from its start; fails when the data has no animation of that name.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Data.GetAnimation(name), loop);

    /// <summary>Replaces what a track plays (and its queue) by an animation, from its start.</summary>
    public TrackEntry SetAnimation(int track, SkeletonClip animation, bool loop)
    {
        var entry = Start(track, animation, loop);
        entry.HandedOut = true;
        return entry;
    }

    /// <summary>Replaces what a track plays (and its queue) by an animation, as <see cref="SetAnimation(int, string, bool)"/> does, without handing out its entry: it allocates nothing.</summary>
    public void Play(int track, string name, bool loop) => Start(track, Data.GetAnimation(name), loop);

    /// <summary>
    /// Queues an animation after the last entry of a track: it begins <paramref name="delay"/> seconds after
    /// that entry ends (a looping entry ends its current pass). On an empty track it begins after the delay.
    /// Fails when the data has no animation of that name.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Data.GetAnimation(name), loop, delay);

    /// <summary>Queues an animation after the last entry of a track; see <see cref="AddAnimation(int, string, bool, float)"/>.</summary>
    public TrackEntry AddAnimation(int track, SkeletonClip animation, bool loop, float delay)
    {
        var entry = Enqueue(track, animation, loop, delay);
        entry.HandedOut = true;
        return entry;
    }

    /// <summary>Queues an animation after the last entry of a track, as <see cref="AddAnimation(int, string, bool, float)"/> does, without handing out its entry: it allocates nothing.</summary>
    public void Queue(int track, string name, bool loop, float delay) => Enqueue(track, Data.GetAnimation(name), loop, delay);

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
                if (entry?.Queued is not { } next || entry.TrackTime + GameTime.Epsilon < entry.NextStartTime) break;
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

    private TrackEntry Start(int track, SkeletonClip animation, bool loop)
    {
        CheckTrack(track);
        var entry = Take(track, animation, loop, 0f);
        Replace(track, entry);
        return entry;
    }

    private TrackEntry Enqueue(int track, SkeletonClip animation, bool loop, float delay)
    {
        CheckTrack(track);
        delay = Math.Max(0f, delay);
        var entry = Take(track, animation, loop, delay);
        var last = track < tracks.Count ? tracks[track] : null;
        if (last is null)
        {
            entry.TrackTime = -delay;
            Replace(track, entry);
            return entry;
        }
        while (last.Queued is not null) last = last.Queued;
        last.Queued = entry;
        last.NextStartTime = last.CurrentPassEnd() + delay;
        return entry;
    }

    private TrackEntry Take(int track, SkeletonClip animation, bool loop, float delay)
    {
        if (!spare.TryPop(out var entry)) return new TrackEntry(track, animation, loop, delay);
        entry.Begin(track, animation, loop, delay);
        return entry;
    }

    // An entry no caller has seen is kept for a later animation; one that was handed out may still be read or changed.
    private void Keep(TrackEntry entry)
    {
        if (entry.HandedOut) return;
        // Take begins it again for its next animation; only the queue it led is let go now.
        entry.Queued = null;
        spare.Push(entry);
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
        if (Completed is { } handlers)
        {
            entry.HandedOut = true;
            handlers(entry);
        }
    }

    private void Replace(int track, TrackEntry? entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        var old = tracks[track];
        tracks[track] = entry;
        if (old is not null)
        {
            var queued = old.Queued;
            old.IsCurrent = false;
            old.Queued = null;
            if (!IsStopped(old.Animation)) stopped.Add(old.Animation);
            old.RaiseEnded();
            // The queue behind the old entry is dropped with it, unless its first entry is the one taking over.
            if (queued != entry)
            {
                for (var dropped = queued; dropped is not null;)
                {
                    var after = dropped.Queued;
                    Keep(dropped);
                    dropped = after;
                }
            }
            Keep(old);
        }
        if (entry is not null)
        {
            entry.IsCurrent = true;
            entry.RaiseStarted();
        }
    }

    // By reference, as a clip is one of its setup's: the list's own search would make its comparer the first time it is used.
    private bool IsStopped(SkeletonClip clip)
    {
        for (var i = 0; i < stopped.Count; i++)
        {
            if (ReferenceEquals(stopped[i], clip)) return true;
        }
        return false;
    }

    private static void CheckTrack(int track)
    {
        if (track < 0 || track > 64) throw new ArgumentOutOfRangeException(nameof(track), track, "Tracks are numbered 0 to 64; the games use track 0.");
    }
}
