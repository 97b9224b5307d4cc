// The clocks of a frame. Totals are kept in double so long sessions do not drift the waits.
namespace FamilyErrands.Engine.Timing;

public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    private float timeScale = 1f;

    /// <summary>Raised with the new value whenever the time scale changes.</summary>
    public event Action<float>? TimeScaleChanged;

    /// <summary>Frame time in seconds multiplied by the time scale: 0 while paused.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double TimeSinceSceneLoad { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero (paused) or positive.");
            }

            if (value == timeScale)
            {
                return;
            }

            timeScale = value;
            TimeScaleChanged?.Invoke(value);
        }
    }

    internal void BeginFrame(float unscaledDeltaTime)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDeltaTime;
        DeltaTime = unscaledDeltaTime * timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDeltaTime;
        TimeSinceSceneLoad += DeltaTime;
    }

    internal void OnSceneLoaded() => TimeSinceSceneLoad = 0;
}
