namespace Tamberlow.Engine.Widgets;

/// <summary>The three faces of the interface: Cinzel 800 for titles, Nunito 900 for buttons and amounts, Nunito 800 for rows and captions.</summary>
public enum FontFace { Title, Heavy, Bold }
