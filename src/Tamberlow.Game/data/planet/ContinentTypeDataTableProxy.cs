/*
 * Keeps the continent rows that InitLoadTables sets from a worker task.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The continent of every tile.</summary>
public class ContinentTypeDataTableProxy : TableProxy<ContinentTypeData>
{
    /// <summary>
    /// Hides the inherited constant, so the constructor defaults to this name.
    /// </summary>
    public new const string NAME = "ContinentTypeDataTableProxy";

    public ContinentTypeDataTableProxy(string name = NAME) : base(name) { }

    public ContinentTypeData[] ContinentTypeDataTable => Rows;
}
