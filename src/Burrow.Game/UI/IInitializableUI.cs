namespace Burrow.Game;

/// <summary>One-time set-up of an interface component, run by the interface root before the first window opens.</summary>
public interface IInitializableUI
{
    void OnInitializeUI();
}
