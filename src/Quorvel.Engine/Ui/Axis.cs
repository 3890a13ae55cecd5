namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>A direction on the screen. Its number is the index into a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
