/*
 * Times turning a filled player record into text and back, without any storage or services around
 * it. Setup fills the record by hand and serialises it once; Write then works from the record and
 * Read from that stored text.
 */
using BenchmarkDotNet.Attributes;
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Benchmarks;

/// <summary>Writing and reading the player record while a 7-letter level is in progress (what every save does).</summary>
[MemoryDiagnoser]
public class DataRecordBenchmarks
{
    private DataModel _record = new();
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        _record = new DataModel { language = "English" };
        foreach (InventoryType type in Enum.GetValues<InventoryType>())
        {
            _record.SetInventoryValue(type, 1234);
        }

        var letters = new List<LetterModel>();
        // Forty letters fill four rows of nine and four cells of a fifth; letters wrap after 'z',
        // and states cycle through 0, 1 and 2.
        for (int i = 0; i < 40; i++)
        {
            letters.Add(new LetterModel(new GridPosition(i % 9, i / 9), (char)('a' + (i % 26)), (LetterState)(i % 3)));
        }

        var otherWords = new List<OtherWordModel>();
        for (int i = 0; i < 30; i++)
        {
            otherWords.Add(new OtherWordModel("word" + (char)('a' + (i % 26)) + "s", i % 2 == 0));
        }

        _record.progressPlayData = new PlayData { levelNo = 120, version = 1, letters = letters, otherWords = otherWords, wisdom = 4 };
        for (int i = 0; i < 6; i++)
        {
            // Progress grows with the id, from 0 for the first quest to 15 for the sixth.
            _record.questsData!.quests.Add(new QuestData { id = i, type = (QuestType)i, progress = i * 3, state = QuestState.Active });
        }

        _record.specialOfferData.offerDataItems.Add(new SpecialOfferDataItem { productId = "special_pack1", beginTime = 1_700_000_000, shownAmount = 2 });
        // This must stay last: Read parses this text, so anything added to the record afterwards
        // would be measured by Write but not by Read.
        _text = RecordText.Write(_record);
    }

    /// <summary>The record to its text.</summary>
    [Benchmark]
    public string Write() => RecordText.Write(_record);

    /// <summary>The text back to a record.</summary>
    [Benchmark]
    public DataModel Read() => RecordText.ReadDataModel(_text);
}
