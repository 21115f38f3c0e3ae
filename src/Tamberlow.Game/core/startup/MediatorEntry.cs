namespace Tamberlow;

/// <summary>One mediator of the main level's set-up: the name it is registered and removed under, and how it is made around its view.</summary>
public sealed record MediatorEntry(string Name, Func<MainUI, IMediator> Create);
