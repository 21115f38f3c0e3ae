/*
 * Renders buildings, settlement bases, markers and posed units as labelled sheets and fails when a
 * filled cell shows too little of its model. The one test resets the static scene and render
 * state, opens a single off-screen host and pulls sheets one at a time from Sheets, whose builder
 * methods fill a ModelSheet with meshes. Each sheet's Draw renders it, saves the picture and
 * returns the labels of its empty cells. Scene, render and quality settings are static, which is
 * why the class sits in the app state collection and puts them back at the end.
 */
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.Art;

/// <summary>Draws every building kind, base, marker and unit pose in the real window and checks that each one shows.</summary>
[Collection(AppStateCollection.Name)]
public sealed class ModelSheetTests
{
    /// <summary>
    /// The order here is the column order of UnitSheet.
    /// </summary>
    static readonly UnitPose[] Poses = [UnitPose.Idle, UnitPose.Walk, UnitPose.Attack, UnitPose.Dead];

    [Fact]
    public void Every_model_shows_in_its_sheet()
    {
        // A null problem means a window can be opened; otherwise its text becomes the reason for
        // skipping, so a machine without a display doesn't report a failure.
        var problem = EngineHost.DisplayProblem();
        Assert.SkipWhen(problem != null, problem ?? "");
        SceneManager.Reset();
        RenderSettings.Reset();
        // Read before the try block changes it, so that the finally block can put back the level
        // other tests expect.
        int quality = QualitySettings.Level;
        // Declared outside the try, so it is disposed only after the finally block has reset the
        // scenes; the reset still has a live host.
        using var host = new EngineHost(new HostOptions { Title = "Model sheets", Width = 1600, Height = 1000, Offscreen = true, Audio = false, TargetFrameRate = 0 });
        try
        {
            QualitySettings.Level = 3;
            RenderSettings.ShadowDistance = 400;
            RenderSettings.HazeMax = 0;
            var empty = new List<string>();
            // Sheets is lazy, so each sheet is built, drawn and saved before the next one is made.
            // Empty cells are collected over the whole run, so one blank model doesn't stop the
            // later pictures from being written.
            foreach (var sheet in Sheets()) empty.AddRange(sheet.Draw(host).Select(e => $"{sheet}: {e}"));
            Assert.Empty(empty);
        }
        finally
        {
            QualitySettings.Level = quality;
            SceneManager.Reset();
            RenderSettings.Reset();
        }
    }

    static IEnumerable<ModelSheet> Sheets()
    {
        // The three building sheets split the kinds by enum number: up to 6, 7 to 15, and 10000
        // upwards. A new kind numbered between 16 and 9999 would land on none of them.
        yield return BuildingSheet("buildings-civic", BuildingModels.Kinds.Where(k => (int)k <= 6), Culture.Standard);
        yield return BuildingSheet("buildings-citywide", BuildingModels.Kinds.Where(k => (int)k >= 10000), Culture.Standard);
        yield return BuildingSheet("buildings-modular", BuildingModels.Kinds.Where(k => (int)k is >= 7 and <= 15), Culture.Standard);
        yield return CultureSheet();
        yield return PaintSheet();
        yield return CapitalSheet("capital", Culture.Standard, Colors.Blue);
        yield return CapitalSheet("capital-chinese", Culture.Chinese, Colors.Tan);
        yield return SettlementSheet();
        yield return MarkerSheet();
        // Take and Skip must use the same number, or a unit type is drawn twice or left out.
        yield return UnitSheet("units-foot", UnitModels.Types.Take(5));
        yield return UnitSheet("units-other", UnitModels.Types.Skip(5));
        yield return UnitCultureSheet();
    }

    /// <summary>
    /// One row a kind, one column a level. The column index is a place in the levels list, not the
    /// level itself: with the long list, column 2 holds level 6.
    /// </summary>
    static ModelSheet BuildingSheet(string name, IEnumerable<ArchitectureType> kinds, Culture culture)
    {
        var sheet = new ModelSheet(name, 4);
        int row = 0;
        foreach (var kind in kinds)
        {
            sheet.Row(row, kind.ToString());
            int max = BuildingModels.MaxLevel(kind), min = BuildingModels.MinLevel(kind);
            // A kind with more than three levels is sampled at four of them; a shorter one shows
            // its full range, so a minimum of 1 and a maximum of 3 give 1, 2, 3.
            int[] levels = max > 3 ? [0, 3, 6, 8] : [.. Enumerable.Range(min, max - min + 1)];
            for (int c = 0; c < levels.Length; c++)
            {
                var mesh = BuildingModels.Get(kind, levels[c], culture, Colors.Tan);
                // A level without a mesh adds no item, and Draw checks only cells that hold items,
                // so the gap isn't reported as empty.
                if (mesh != null) sheet.Add(row, c, mesh, CityWork(kind) ? WholeSettlement : 1);
            }
            row++;
        }
        return sheet;
    }

    /// <summary>The scale that fits a whole settlement's wall, houses or fields into a building's cell of 4.</summary>
    const float WholeSettlement = 4 * 0.95f / (2 * SettlementLayout.BaseRadius);

    /// <summary>
    /// These kinds are modelled around a whole settlement rather than one plot, so at scale 1 they
    /// would spill over the neighbouring cells. WholeSettlement shrinks them to 95% of a cell: a
    /// base 20 across would give 3.8 / 20 = 0.19.
    /// </summary>
    static bool CityWork(ArchitectureType kind) => kind is ArchitectureType.Walls or ArchitectureType.Houses or ArchitectureType.Fields;

    static ModelSheet CultureSheet()
    {
        var sheet = new ModelSheet("buildings-cultures", 4);
        ArchitectureType[] kinds = [ArchitectureType.CityHall, ArchitectureType.Temple, ArchitectureType.Barracks, ArchitectureType.Market, ArchitectureType.Houses, ArchitectureType.Walls];
        int col = 0;
        foreach (var culture in CultureStyles.All)
        {
            sheet.Column(col, culture.ToString());
            for (int r = 0; r < kinds.Length; r++)
            {
                sheet.Row(r, kinds[r].ToString());
                // Houses are shown at level 5 and the rest at level 3. The mesh is taken as
                // present here, so each listed kind must have a model at its level in every
                // culture.
                sheet.Add(r, col, BuildingModels.Get(kinds[r], kinds[r] == ArchitectureType.Houses ? 5 : 3, culture, Colors.Tan)!, CityWork(kinds[r]) ? WholeSettlement : 1);
            }
            col++;
        }
        return sheet;
    }

    /// <summary>
    /// Shows each paint on a city hall, a spearman and a crest, one above the other, with eight
    /// paints to a band of three rows.
    /// </summary>
    static ModelSheet PaintSheet()
    {
        var sheet = new ModelSheet("paints", 4);
        var paints = Paints.All.Where(p => p != Colors.Genesis).ToList();
        for (int i = 0; i < paints.Count; i++)
        {
            // Integer division comes first, so i = 10 gives 10 / 8 * 3 = row 3 and column 2: the
            // third paint of the second band.
            int row = i / 8 * 3, col = i % 8;
            sheet.Row(row, "city hall");
            sheet.Row(row + 1, "spearman");
            sheet.Row(row + 2, "crest");
            sheet.Add(row, col, BuildingModels.Get(ArchitectureType.CityHall, 2, Culture.Standard, paints[i])!);
            sheet.Add(row + 1, col, UnitModels.Get(UnitType.SpearInfantry, Culture.Standard, paints[i]).Bake(UnitPose.Idle, 0), 4);
            // The shape cycles through enum values 1 to 4, and the second colour is taken five
            // places further on, wrapping at the end of the list.
            sheet.Add(row + 2, col, Markers.Crest((CrestShapeType)(i % 4 + 1), paints[i], paints[(i + 5) % paints.Count]), 1.5f);
        }
        return sheet;
    }

    /// <summary>A capital with every building at its highest level, in one culture and paint, close up.</summary>
    static ModelSheet CapitalSheet(string name, Culture culture, Colors paint)
    {
        // Everything goes into one cell. Draw takes the cell's centre and scale from the first
        // mesh added, so the base must be added before the buildings or they shift off their
        // anchors.
        var sheet = new ModelSheet(name, 20, 1);
        var capital = SettlementBases.Capital;
        sheet.Add(0, 0, capital.Mesh);
        foreach (var kind in BuildingModels.Kinds)
        {
            // Kinds without a place in the capital, such as the modular ones, are passed over.
            if (!capital.Anchors.TryGetValue(kind, out var anchor)) continue;
            int level = kind switch { ArchitectureType.Houses => 9, ArchitectureType.Fields => 2, _ => 3 };
            if (BuildingModels.Get(kind, level, culture, paint) is { } mesh) sheet.Add(0, 0, mesh, 1, anchor.Matrix);
        }
        var walker = UnitModels.Get(UnitType.SpearInfantry, culture, paint).Bake(UnitPose.Walk, 0.2f);
        // The walkers get a translation only, so they all face the same way whatever the direction
        // of the path.
        foreach (var p in capital.WayPoints.Take(4)) sheet.Add(0, 0, walker, 1, Matrix4x4.CreateTranslation(p));
        return sheet;
    }

    /// <summary>
    /// The town and the ruin stand side by side. As in the capital, the town's base goes in first
    /// because it fixes the centre for what is placed on it.
    /// </summary>
    static ModelSheet SettlementSheet()
    {
        var sheet = new ModelSheet("settlements", 20, 1);
        sheet.Column(0, "town");
        sheet.Column(1, "ruin");
        var town = SettlementBases.Town;
        sheet.Add(0, 0, town.Mesh);
        foreach (var (kind, level) in new[] { (ArchitectureType.Barracks, 1), (ArchitectureType.Market, 2), (ArchitectureType.Temple, 1), (ArchitectureType.Walls, 0), (ArchitectureType.Houses, 2), (ArchitectureType.Fields, 2), (ArchitectureType.Sawmill, 2) })
            sheet.Add(0, 0, BuildingModels.Get(kind, level, Culture.Viking, Colors.Red)!, 1, town.AnchorOf(kind).Matrix);
        // The town has an empty plot, so the value can be read directly; the capital's is null and
        // would throw here.
        sheet.Add(0, 0, SettlementBases.EmptyPlot(1), 1, town.Empty!.Value.Matrix);
        sheet.Add(0, 1, SettlementBases.Ruin);
        return sheet;
    }

    static ModelSheet MarkerSheet()
    {
        var sheet = new ModelSheet("plots-and-markers", 3, 1);
        sheet.Row(0, "empty plots, settle marker");
        // Plot variants fill columns from 0, and the settle marker has column 3. A fourth variant
        // would share that cell and, being added first, impose its scale on the marker.
        for (int v = 0; v < SettlementBases.EmptyPlotVariants; v++) sheet.Add(0, v, SettlementBases.EmptyPlot(v));
        sheet.Add(0, 3, Markers.SettleMarker(Colors.Blue), 0.5f);
        sheet.Row(1, "border, pin, crests");
        sheet.Add(1, 0, Markers.BorderSegment(Colors.Blue, Colors.BorderDefault), 2.5f);
        sheet.Add(1, 1, Markers.NameBarPin(Colors.Gold), 1);
        sheet.Add(1, 2, Markers.Crest(CrestShapeType.Shield, Colors.Blue, Colors.Gold), 1.5f);
        sheet.Add(1, 3, Markers.Crest(CrestShapeType.Banner, Colors.Red, Colors.White), 1.5f);
        return sheet;
    }

    static ModelSheet UnitSheet(string name, IEnumerable<UnitType> types)
    {
        var sheet = new ModelSheet(name, 1.3f, 1);
        int row = 0;
        foreach (var type in types)
        {
            sheet.Row(row, type.ToString());
            var model = UnitModels.Get(type, Culture.Standard, Colors.Blue);
            for (int c = 0; c < Poses.Length; c++)
            {
                sheet.Column(c, Poses[c].ToString());
                // The dead pose is baked at 2 seconds rather than 0.3, which gives the body time
                // to go down.
                float time = Poses[c] == UnitPose.Dead ? 2 : 0.3f;
                // A turn of 0.6 radians, about 34 degrees, shows some of the unit's side as well
                // as its front or back.
                sheet.Add(row, c, model.Bake(Poses[c], time), 1, Matrix4x4.CreateRotationY(0.6f));
            }
            row++;
        }
        return sheet;
    }

    /// <summary>
    /// One column a culture and one row for each of four unit types, all idle at time 0, so
    /// differences along a row come from the culture.
    /// </summary>
    static ModelSheet UnitCultureSheet()
    {
        var sheet = new ModelSheet("units-cultures", 1.3f, 1);
        UnitType[] types = [UnitType.SpearInfantry, UnitType.Archer, UnitType.HeavyCavalry, UnitType.Settler];
        int col = 0;
        foreach (var culture in CultureStyles.All)
        {
            sheet.Column(col, culture.ToString());
            for (int r = 0; r < types.Length; r++)
            {
                sheet.Row(r, types[r].ToString());
                sheet.Add(r, col, UnitModels.Get(types[r], culture, Colors.Tan).Bake(UnitPose.Idle, 0), 1, Matrix4x4.CreateRotationY(0.5f));
            }
            col++;
        }
        return sheet;
    }
}
