/*
 * Compares the save and preference code with documents kept on disk, in both directions: building
 * and saving must give the stored text, and reading must give back the same document.
 * StoredDocuments supplies the built fields and the stored files, SaveFixture the store, key,
 * clock and log, and SaveText an independent decoder. Documents are compared through their encoded
 * text, so a change in member order, escaping, compression or encryption shows up as a failure.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using TorvaneMine.Player;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>Saves and settings written by the earlier release load, and the same documents are written to the same bytes.</summary>
public sealed class StoredDocumentTests : IDisposable
{
    private readonly SaveFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<string> Names() => [.. StoredDocuments.Names];

    // The edge document holds negative amounts to prove the format; the load check refuses those.
    public static TheoryData<string> Playable() => [.. StoredDocuments.Names.Where(name => name != "edges")];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheSameDocumentIsWrittenToTheStoredBytes(string name)
    {
        UserBinary.Save(StoredDocuments.Build(name), SaveFixture.Start);

        var text = fixture.Store.GetString(UserBinary.SaveKey);
        // DecodeJson checks and strips the byte order mark, while GetString on the file keeps it
        // as U+FEFF, so it is put back before comparing.
        Assert.Equal(Encoding.UTF8.GetString(StoredDocuments.Json(name)), "\uFEFF" + SaveText.DecodeJson(text));
        // Compares the encrypted text as well, which can only match while compression and
        // encryption give the same output for the same input.
        Assert.Equal(StoredDocuments.Save(name), text);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void AStoredDocumentReadsBackToTheDocumentItWasWrittenFrom(string name)
    {
        // BytesToUserField works below the load check, so the edge document with its negative
        // amounts can take part here.
        var read = UserBinary.BytesToUserField(Convert.FromBase64String(StoredDocuments.Save(name)));

        Assert.Equal(StoredDocuments.Save(name), SaveText.Of(read));
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void AStoredSaveLoadsWithoutAFaultAndIsKeptAsTheBackup(string name)
    {
        fixture.Store.SetString(UserBinary.SaveKey, StoredDocuments.Save(name));
        var expected = StoredDocuments.Build(name);
        // Load hands back a document that has been through OnPostLoad, so the expected one needs
        // the same call before the two can match.
        expected.OnPostLoad(SaveFixture.Start);

        var loaded = UserBinary.Load(SaveFixture.Start);
        // Saving the loaded document moves the stored text to the backup key, where the last
        // assertion finds it unchanged.
        UserBinary.Save(loaded, SaveFixture.Start);

        Assert.Empty(fixture.Log);
        // A save set aside as broken would occupy one of these keys.
        Assert.All(UserBinary.SaveBrokenKeys, key => Assert.False(fixture.Store.HasKey(key)));
        Assert.Equal(SaveText.Of(expected), fixture.Store.GetString(UserBinary.SaveKey));
        Assert.Equal(StoredDocuments.Save(name), fixture.Store.GetString(UserBinary.SaveBackKey));
    }

    [Fact]
    public void TheStoredEdgeDocumentReadsButItsNegativeAmountsMakeItUnusable()
    {
        fixture.Store.SetString(UserBinary.SaveKey, StoredDocuments.Save("edges"));

        UserBinary.Load(SaveFixture.Start);

        Assert.Contains(fixture.Log, line => line.Contains("unusable", StringComparison.Ordinal));
        // Refusing the save must not cost the player its text: it stays under its own key.
        Assert.Equal(StoredDocuments.Save("edges"), fixture.Store.GetString(UserBinary.SaveKey));
    }

    [Fact]
    public void StoredSettingsReadAsTheirPlainValuesAndAreWrittenToTheSameText()
    {
        var stored = File.ReadAllText(Path.Combine(StoredDocuments.Folder, "preference.txt"));
        var preference = new Preference();

        var values = preference.Deserialize(stored);
        preference.SetDataDictionary(values);

        Assert.Equal(stored, preference.Serialize());
        // Whole numbers come back as long, even where an int was added, as the written preference
        // below does with 6.
        Assert.Equal(6L, values["int"]);
        Assert.Equal(long.MinValue, values["long"]);
        Assert.Equal((true, false, null), (values["true"], values["false"], values["none"]));
        Assert.Equal((1.5, 2.0, 1e-7), (values["half"], values["whole"], values["tiny"]));
        Assert.Equal("{\"Level\":3,\"Name\":\"deep\"}", values["state"]);
        Assert.Equal(StoredText, values["text"]);

        // Building the same values from scratch shows that the text comes from AddData alone and
        // not from something carried over by Deserialize.
        var written = new Preference();
        foreach (var (key, value) in new (string, object?)[]
        {
            ("int", 6), ("long", long.MinValue), ("text", StoredText), ("true", true), ("false", false), ("none", null),
            ("half", 1.5), ("whole", 2.0), ("tiny", 1e-7), ("state", "{\"Level\":3,\"Name\":\"deep\"}"),
        })
        {
            written.AddData(key, value);
        }
        Assert.Equal(stored, written.Serialize());
    }

    [Fact]
    public void AWholeNumberBeyondSixtyFourBitsReadsAsABigInteger()
    {
        // The number has 30 digits and long holds at most 19, so reading it as a long or a double
        // would lose digits and the text written back would differ.
        var values = UntypedJson.ReadObject("{\"big\":123456789012345678901234567890,\"nested\":{\"a\":[1]}}");

        Assert.Equal(BigInteger.Parse("123456789012345678901234567890", CultureInfo.InvariantCulture), values["big"]);
        Assert.Equal("{\"big\":123456789012345678901234567890,\"nested\":{\"a\":[1]}}", UntypedJson.WriteObject(values));
    }

    // Every kind of character the stored text escapes or keeps as it is.
    private const string StoredText = "plain é ü ß 日本 \"quoted\" back\\slash tab\t nl\n cr\r <tag> & 'apos' +plus \u0001 \u001f \u007f \u0085 \u2028 😀";
}
