namespace MergeLegion.Engine.Coroutines;

/// <summary>
/// The handle of a started routine: stop it with <see cref="Core.Component.StopCoroutine"/>, or yield it
/// from another routine to wait for its end. It is a small value over a pooled runner, so starting a
/// routine allocates nothing; it knows its routine ended even after the runner went on to carry another.
/// The default handle is one of a routine that never started.
/// </summary>
public readonly struct Coroutine : IEquatable<Coroutine>
{
    private readonly CoroutineRun? run;
    private readonly int generation;

    internal Coroutine(CoroutineRun run)
    {
        this.run = run;
        generation = run.Generation;
    }

    /// <summary>True once the routine ended or was stopped, and for a routine that never started.</summary>
    public bool IsFinished => run == null || run.Generation != generation || run.IsFinished;

    internal void Stop()
    {
        if (!IsFinished) run!.Stop();
    }

    public bool Equals(Coroutine other) => run == other.run && generation == other.generation;

    public override bool Equals(object? obj) => obj is Coroutine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(run, generation);

    public static bool operator ==(Coroutine left, Coroutine right) => left.Equals(right);

    public static bool operator !=(Coroutine left, Coroutine right) => !left.Equals(right);
}
