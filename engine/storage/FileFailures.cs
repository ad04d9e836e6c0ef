namespace Lanterns.Engine;

public static class FileFailures
{
    extension(Exception exception)
    {
        /// <summary>Whether the disk, a lock or a permission is to blame, and not the program.</summary>
        public bool IsFileFailure => exception is IOException or UnauthorizedAccessException;
    }
}
