namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Whether a level went into the piggy bank or was paid out of it.</summary>
public enum ChangeAction
{
    Add = 0,
    Remove = 1,
}
