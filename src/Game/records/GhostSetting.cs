using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Records;

/// <summary>The settings screen's switch for ghosts: ON shows each stage's best run beside the player. Kept in records.json.</summary>
public sealed class GhostSetting : Component
{
    private RecordBook? _book;

    /// <summary>The switch's label: "ON" or "OFF".</summary>
    public UiText? Label;

    /// <summary>Whether ghosts are on, as records.json says.</summary>
    public bool ShowGhosts => _book?.ShowGhosts ?? true;

    /// <summary>Turns ghosts on or off and keeps the choice.</summary>
    public void Switch()
    {
        _book ??= RecordsFile.Load(Game);
        _book.ShowGhosts = !_book.ShowGhosts;
        RecordsFile.Save(Game, _book);
        Show();
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _book = RecordsFile.Load(Game);
        Show();
    }

    private void Show()
    {
        if (Label is not null)
        {
            Label.Text = ShowGhosts ? "ON" : "OFF";
        }
    }
}
