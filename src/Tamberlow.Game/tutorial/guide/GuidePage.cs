namespace Tamberlow;

/// <summary>One guide page: its picture on a coloured disc, its title and its words.</summary>
public sealed record GuidePage(string Icon, Tamberlow.Engine.Drawing.Color Disc, string Title, string Text);
