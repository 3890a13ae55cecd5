namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>The side from which a partly filled image shows.</summary>
public enum FillOrigin
{
    /// <summary>The left or the bottom.</summary>
    Low,

    /// <summary>The right or the top.</summary>
    High,
}
