/*
 * Pairs a command name with the key and values it needs, and can apply itself to a store again.
 * Replay first handles the commands that act on the whole store or replace a whole entry, then
 * passes edits to the overload for the kind of entry found under the key. Those edits use the same
 * methods as live changes, so they are recorded again; a journal not yet open for writing drops
 * them.
 */
namespace Melvon.Core.Storage;

/// <summary>One change to the store, as the journal records it.</summary>
public sealed record Command(string Name, string Key, IReadOnlyList<Value> Arguments)
{
    /// <summary>Makes the change again. Unknown names, and changes to an entry of another kind, do nothing.</summary>
    internal void Replay(KeyValueStorage storage)
    {
        // The cases run in order. The bulk sets must precede the two kind cases, or an LBLK for a
        // key that already holds a list would go to the list overload, which has no case for it.
        // With no entry under the key, Find's null matches neither kind and an edit is skipped.
        switch (Name, storage.Find(Key))
        {
            case (Generic.Remove, _):
                storage.RemoveKey(Key);
                break;
            case (Generic.Clear, _):
                storage.RemoveAll();
                break;
            case (Single.Set, _):
                storage.Put(new SingleValue(Key, Arguments[0]));
                break;
            case (List.BulkSet, _):
                storage.Put(new ListValue(Key, Arguments));
                break;
            case (Dictionary.BulkSet, _):
                storage.Put(new DictionaryValue(Key, DictionaryValue.Pairs(Arguments)));
                break;
            case (_, ListValue list):
                Replay(list);
                break;
            case (_, DictionaryValue dictionary):
                Replay(dictionary);
                break;
        }
    }

    private void Replay(ListValue list)
    {
        switch (Name)
        {
            case List.Add:
                list.Add(Arguments[0]);
                break;
            case List.Insert:
                list.Insert(Arguments[0], Arguments[1]);
                break;
            case List.Remove:
                list.Remove(Arguments[0]);
                break;
            case List.RemoveAt:
                list.RemoveAt(Arguments[0]);
                break;
            case List.Clear:
                list.Clear();
                break;
        }
    }

    private void Replay(DictionaryValue dictionary)
    {
        switch (Name)
        {
            case Dictionary.Add:
                // Uses the indexer because DADD is recorded for overwrites too. Setting "a" to 1
                // and then 2 leaves two DADD records; Add would throw on the second.
                dictionary[Arguments[0]] = Arguments[1];
                break;
            case Dictionary.Remove:
                dictionary.Remove(Arguments[0].ToString(null));
                break;
            case Dictionary.Clear:
                dictionary.Clear();
                break;
        }
    }

    /// <summary>
    /// These texts are what the journal file holds. If one is changed, records already written
    /// under the old name match no case and are silently skipped.
    /// </summary>
    public static class Generic
    {
        public const string Remove = "REM";
        public const string Clear = "CLR";
    }

    public static class Single
    {
        public const string Set = "SSET";
    }

    /// <summary>
    /// The prefix keeps the kinds apart: an LREM whose key now holds a dictionary matches nothing
    /// there, since that overload knows only DREM.
    /// </summary>
    public static class List
    {
        public const string BulkSet = "LBLK";
        public const string Insert = "LINS";
        public const string Remove = "LREM";
        public const string RemoveAt = "LRAT";
        public const string Add = "LADD";
        public const string Clear = "LCLR";
    }

    public static class Dictionary
    {
        public const string BulkSet = "DBLK";
        public const string Add = "DADD";
        public const string Remove = "DREM";
        public const string Clear = "DCLR";
    }
}
