namespace TolvSmph;

/// <summary>The drive that holds the data folder, in bytes.</summary>
public static class NativeStorageInfoProvider
{
    public static long StorageTotalSize => Drive.TotalSize;

    public static long StorageFreeSize => Drive.AvailableFreeSpace;

    public static long StorageUsingSize => Drive.TotalSize - Drive.TotalFreeSpace;

    static DriveInfo Drive => new(Stage.Get<AppPaths>().Data);
}
