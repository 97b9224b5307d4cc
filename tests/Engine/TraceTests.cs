// The engine's trace: one line per time-scale change, written the same on every machine.
using System.Globalization;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Changes a world's time scale under a German culture and compares the trace lines it leaves. The
/// current culture is put back in a finally block, so a failure cannot affect later code.
/// </summary>
public sealed class TraceTests
{
    [Fact]
    public void EachTimeScaleChangeIsTracedOnceWithAPointForTheDecimals()
    {
        var test = TestWorld.Empty();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 0.5 as "0,5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            test.World.Time.TimeScale = 0.5f;
            // Setting the same value again must add no line.
            test.World.Time.TimeScale = 0.5f;
            test.World.Time.TimeScale = 0f;
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["time scale changed: 0.5", "time scale changed: 0"], test.Trace.Lines.Where(line => line.StartsWith("time scale", StringComparison.Ordinal)));
    }
}
