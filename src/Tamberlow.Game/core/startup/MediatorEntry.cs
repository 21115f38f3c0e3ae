namespace Tamberlow;

/// <summary>One mediator of the main level's set-up: the name it is registered and removed under, and how it is made around its view.</summary>
public sealed record MediatorEntry(string Name, Func<MainUI, IMediator> Create)
{
    /// <summary>Makes and registers each entry in order, each replacing a mediator of its name.</summary>
    public static void RegisterAll(IEnumerable<MediatorEntry> entries, MainUI ui)
    {
        var facade = Facade;
        foreach (var entry in entries)
        {
            var mediator = entry.Create(ui);
            // Removal goes by the listed name, so a mediator registered under another name would outlive its scene.
            if (mediator.MediatorName != entry.Name)
                throw new InvalidOperationException($"The mediator listed as \"{entry.Name}\" names itself \"{mediator.MediatorName}\".");
            facade.RegisterMediator(mediator);
        }
    }

    public static void RemoveAll(IEnumerable<MediatorEntry> entries)
    {
        var facade = Facade;
        foreach (var entry in entries) facade.RemoveMediator(entry.Name);
    }

    static TB_Facade Facade => TB_Facade.GetInstance() ?? throw new InvalidOperationException("The application facade is not available.");
}
