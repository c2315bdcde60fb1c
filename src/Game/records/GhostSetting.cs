using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Records;

/// <summary>The settings screen's switch for ghosts: ON shows each stage's best run beside the player. Kept in records.json.</summary>
public sealed class GhostSetting : Component
{
    private RecordBook? _book;
    private UiText? _label;

    /// <summary>The switch's label: "ON" or "OFF", shown as soon as it is given.</summary>
    public UiText? Label
    {
        get => _label;
        set
        {
            _label = value;
            Show();
        }
    }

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
        if (_label is not null)
        {
            _label.Text = ShowGhosts ? "ON" : "OFF";
        }
    }
}
