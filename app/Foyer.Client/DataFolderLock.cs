namespace Foyer.Client;

/// <summary>Keeps two clients out of one folder. The system frees the lock however the client ends.</summary>
internal static class DataFolderLock
{
    /// <summary>Makes the folder if need be, and holds it until the result is disposed of.</summary>
    public static IDisposable Take(string folder)
    {
        RequireWritable(folder);
        try
        {
            return File.OpenHandle(
                Path.Combine(folder, "foyer.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new RefusalException(
                $"The data folder {folder} is in use; close the other client, or name another folder with --data.");
        }
        catch (UnauthorizedAccessException)
        {
            throw Unwritable(folder);
        }
    }

    private static void RequireWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder);
        }
    }

    private static RefusalException Unwritable(string folder) =>
        new($"The data folder {folder} cannot be written to; name one that can with --data.");
}
