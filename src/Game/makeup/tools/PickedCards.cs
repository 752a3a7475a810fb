namespace Game.MakeUp.Tools;

/// <summary>
/// The cards bought in one step for one client, each once, in the order first bought: picking a card again adds
/// nothing, so no number of picks outgrows the saved record. Card 0 is free and never recorded. The record keeps the
/// saved form: the cards at the start of a buffer of fixed length, the rest 0.
/// </summary>
public sealed class PickedCards
{
    private readonly List<int> _cards = [];

    public PickedCards(int bufferLength) => BufferLength = bufferLength;

    /// <summary>The length of the saved record; it grows only for a step with more cards than that.</summary>
    public int BufferLength { get; }

    public IReadOnlyList<int> Cards => _cards;

    public bool Contains(int card) => _cards.Contains(card);

    /// <summary>Takes in a saved record; its padding and any repeats or negative entries add nothing.</summary>
    public void Restore(IEnumerable<int> saved)
    {
        foreach (var card in saved) Add(card);
    }

    public void Add(int card)
    {
        if (card > 0 && !_cards.Contains(card)) _cards.Add(card);
    }

    /// <summary>The record to save: the cards, then 0 up to the buffer's length.</summary>
    public int[] ToBuffer()
    {
        var buffer = new int[Math.Max(BufferLength, _cards.Count)];
        _cards.CopyTo(buffer);
        return buffer;
    }
}
