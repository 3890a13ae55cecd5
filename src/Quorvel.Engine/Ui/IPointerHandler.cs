namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>A component that makes its object take the pointer. While it is disabled the object only blocks it.</summary>
public interface IPointerHandler
{
    void OnPointerDown()
    {
    }

    void OnPointerUp()
    {
    }

    /// <summary>The pressed pointer has left the object, or has begun to scroll it.</summary>
    void OnPointerExit()
    {
    }

    /// <summary>The pointer was pressed and released on the object.</summary>
    void OnPointerClick()
    {
    }
}
