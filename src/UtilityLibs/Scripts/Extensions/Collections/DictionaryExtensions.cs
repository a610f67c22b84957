namespace UtilityLibs;

/// <summary>Operations on dictionaries.</summary>
public static class DictionaryExtensions
{
    /// <summary>A new array of the keys, in the dictionary's order.</summary>
    public static TKey[] GetKeyArray<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) => [.. dictionary.Keys];

    /// <summary>A new array of the values, in the dictionary's order.</summary>
    public static TValue[] GetValueArray<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        [.. dictionary.Values];

    /// <summary>The keys and the values, aligned index by index. Nothing is sorted.</summary>
    public static void GetOrderedKeysValues<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, out TKey[] keys, out TValue[] values) =>
        (keys, values) = (dictionary.GetKeyArray(), dictionary.GetValueArray());

    /// <summary>A random key; the default value for an empty dictionary.</summary>
    public static TKey? GetRandomKey<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        dictionary.GetKeyArray().GetRandom();

    /// <summary>A random value; the default value for an empty dictionary.</summary>
    public static TValue? GetRandomValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        dictionary.GetValueArray().GetRandom();

    /// <summary>Exchanges the values of two keys. A missing key counts as holding the default value.</summary>
    public static void SwitchKeys<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key1, TKey key2)
    {
        dictionary.TryGetValue(key1, out var value1);
        dictionary.TryGetValue(key2, out var value2);
        dictionary[key1] = value2!;
        dictionary[key2] = value1!;
    }
}
