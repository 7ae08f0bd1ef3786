namespace WordWheel.Platform.Device;

/// <summary>What the desktop device reads of the game's settings: the package name it reports.</summary>
public interface IPackageSettings
{
    string PackageId { get; }
}
