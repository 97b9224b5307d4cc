// Raised when the data folder is held by another running copy of the game.
namespace FamilyErrands.Engine.Store;

public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string directory, Exception innerException)
        : base($"Another copy of the game is already running on the data folder {directory}; close it first or start with another --data-dir.", innerException)
    {
    }

    public DataFolderInUseException()
    {
    }

    public DataFolderInUseException(string message)
        : base(message)
    {
    }
}
