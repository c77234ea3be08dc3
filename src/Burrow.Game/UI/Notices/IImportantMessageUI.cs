namespace Burrow.Game;

/// <summary>A short message of the game window; at most one shows at a time.</summary>
public interface IImportantMessageUI
{
    /// <summary>Raised with the message itself when its trigger fires.</summary>
    Action<IImportantMessageUI>? ShowEvent { get; set; }
    /// <summary>Set by <see cref="Show"/> and cleared by <see cref="Hide"/> only, so it stays true after the message's own timer hid it.</summary>
    bool IsShowing { get; }
    void Show();
    void Hide();
}
