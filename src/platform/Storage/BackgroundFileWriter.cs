namespace Engine;

/// <summary>
/// Writes files on one background thread, so that a frame never waits for the disk. Writes of a file happen in
/// the order they were asked for; a write that is still waiting when a newer one of the same file arrives is
/// dropped for the newer one (the newer content holds everything the older did), so a burst of saves costs one
/// write and an older content never lands after a newer one.
/// </summary>
/// <remarks>
/// The content is produced on the writer thread from a snapshot the caller took, so the caller may go on changing
/// its own values at once. Completion handlers run on the caller's thread, in <see cref="DeliverCompleted"/> or at
/// the end of a wait; a dropped write's handler gets the outcome of the write that replaced it.
/// </remarks>
public sealed class BackgroundFileWriter
{
    private static readonly TimeSpan IdleLifetime = TimeSpan.FromMinutes(5);

    private readonly Action<string, byte[]> write;
    private readonly object gate = new();
    private readonly List<Job> queued = new();
    private readonly List<(Job Job, Exception? Failure)> completed = new();
    // Jobs whose write and handlers are done, kept for the next writes: a save during play then makes no job of its own.
    private readonly Stack<Job> spare = new();
    private Job? inFlight;
    private Thread? thread;

    /// <summary>A writer that replaces files atomically; <paramref name="write"/> stands in for the disk in tests.</summary>
    public BackgroundFileWriter(Action<string, byte[]>? write = null)
    {
        this.write = write ?? ((path, bytes) => AtomicFile.WriteAllBytes(path, bytes));
    }

    /// <summary>True while a write is queued or in progress.</summary>
    public bool IsBusy
    {
        get
        {
            lock (gate) return inFlight is not null || queued.Count > 0;
        }
    }

    /// <summary>
    /// Queues a write of <paramref name="path"/> with the bytes <paramref name="content"/> makes, replacing a queued
    /// write of the same file that has not started. <paramref name="done"/> receives null, or what made the write fail.
    /// </summary>
    public void Enqueue(string path, Func<byte[]> content, Action<Exception?>? done = null)
    {
        lock (gate)
        {
            var job = Queued(path);
            if (job is null)
            {
                job = spare.Count > 0 ? spare.Pop() : new Job();
                job.Path = path;
                job.Content = content;
                queued.Add(job);
            }
            else
            {
                job.Content = content;
            }
            if (done is not null) job.Handlers.Add(done);
            if (thread is null)
            {
                // Started when the first save comes rather than at start-up; it then waits for the next one (ending
                // after a long quiet spell), so that a save during play seldom starts a thread.
                thread = new Thread(Run) { IsBackground = true, Name = "File writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every write of <paramref name="path"/> asked for so far is on disk (or failed), then runs the finished handlers.</summary>
    public void WaitFor(string path)
    {
        lock (gate)
        {
            while (inFlight?.Path == path || Queued(path) is not null) Monitor.Wait(gate);
        }
        DeliverCompleted();
    }

    /// <summary>Blocks until every write asked for so far is on disk (or failed), then runs the finished handlers.</summary>
    public void WaitForAll()
    {
        lock (gate)
        {
            while (inFlight is not null || queued.Count > 0) Monitor.Wait(gate);
        }
        DeliverCompleted();
    }

    /// <summary>Runs the handlers of the writes that finished since the last call, on the calling thread.</summary>
    public void DeliverCompleted()
    {
        while (true)
        {
            Job job;
            Exception? failure;
            lock (gate)
            {
                if (completed.Count == 0) return;
                (job, failure) = completed[0];
                completed.RemoveAt(0);
            }
            // The job is in no list now, so a handler that saves again gets another one.
            foreach (var handler in job.Handlers) handler(failure);
            lock (gate) Recycle(job);
        }
    }

    private Job? Queued(string path)
    {
        foreach (var job in queued)
        {
            if (job.Path == path) return job;
        }
        return null;
    }

    private void Run()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                while (queued.Count == 0)
                {
                    if (Monitor.Wait(gate, IdleLifetime) || queued.Count > 0) continue;
                    thread = null;
                    return;
                }
                job = queued[0];
                queued.RemoveAt(0);
                inFlight = job;
            }
            Exception? failure = null;
            try
            {
                write(job.Path, job.Content!());
            }
            catch (Exception e)
            {
                // Anything escaping this thread would end the process; the owner decides what a failure means.
                failure = e;
            }
            lock (gate)
            {
                inFlight = null;
                if (job.Handlers.Count > 0) completed.Add((job, failure));
                else Recycle(job);
                Monitor.PulseAll(gate);
            }
        }
    }

    // Called under the gate; the job lets go of what its write held.
    private void Recycle(Job job)
    {
        job.Path = "";
        job.Content = null;
        job.Handlers.Clear();
        spare.Push(job);
    }

    private sealed class Job
    {
        public string Path { get; set; } = "";
        public Func<byte[]>? Content { get; set; }
        public List<Action<Exception?>> Handlers { get; } = new();
    }
}
