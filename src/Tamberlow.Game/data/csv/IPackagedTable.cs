namespace Tamberlow;

/// <summary>A feature's proxy that reads a packaged table in the start-up's CSV step, once per run, so that a broken table stops the start-up.</summary>
public interface IPackagedTable
{
    void LoadFile();
}
