// A game session on a data folder of its own, as a first start finds it; disposing it closes the
// session and removes the folder.
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Bench.Suites;

internal sealed class FreshSession : IDisposable
{
    private FreshSession(string bench)
    {
        DataDirectory = Directory.CreateTempSubdirectory($"{bench}-bench-").FullName;
        try
        {
            Session = GameScreens.OpenSession(DataDirectory);
        }
        catch
        {
            Directory.Delete(DataDirectory, recursive: true);
            throw;
        }
    }

    public string DataDirectory { get; }

    public GameSession Session { get; }

    public World World => Session.World;

    public static FreshSession Open(string bench) => new(bench);

    public void Dispose()
    {
        Session.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
