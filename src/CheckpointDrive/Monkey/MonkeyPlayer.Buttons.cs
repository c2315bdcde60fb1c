using System.Globalization;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Monkey;

internal sealed partial class MonkeyPlayer
{
    /// <summary>How much likelier a button that leads on is picked than any other.</summary>
    private const int LeadOnWeight = 6;

    // Words on the buttons that take a player further: into a stage, on to the next, out of a panel.
    private static readonly string[] LeadOnWords =
        ["START", "NEXT", "PLAY", "CONTINUE", "OK", "YES", "ACCEPT", "AGREE", "SKIP", "CLOSE", "RESUME", "GO", "SELECT", "RESTART", "RETRY"];

    // Words on the buttons that end the game: a careless player may press one, but then only the session ends.
    private static readonly string[] QuitWords = ["EXIT", "QUIT"];

    private readonly List<(Button Button, int Weight)> _candidates = [];

    /// <summary>Presses a visible button that would answer now; false when there is none.</summary>
    private bool PressButton(GameInstance game)
    {
        _candidates.Clear();
        var total = 0;
        foreach (var widget in game.Ui.VisibleWidgets())
        {
            if (widget.Kind != "Button" || !widget.Interactable || widget.Object.GetComponent<Button>() is not { } button || !game.Ui.IsAnswering(button))
            {
                continue;
            }

            var weight = WeightOf(widget.Label);
            _candidates.Add((button, weight));
            total += weight;
        }

        if (total == 0)
        {
            return false;
        }

        var pick = _random.Next(total);
        foreach (var (button, weight) in _candidates)
        {
            pick -= weight;
            if (pick < 0)
            {
                if (game.Ui.Click(button.Object))
                {
                    watch.PressAnswered();
                }

                return true;
            }
        }

        return false;
    }

    private static int WeightOf(string? label)
    {
        var text = label?.Trim().ToUpperInvariant() ?? string.Empty;
        if (Array.Exists(QuitWords, w => text.Contains(w, StringComparison.Ordinal)))
        {
            return 1;
        }

        var stage = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);
        return stage || Array.Exists(LeadOnWords, w => text.Contains(w, StringComparison.Ordinal)) ? LeadOnWeight : 2;
    }
}
