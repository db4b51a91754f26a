/// <summary>A saved value with its key; the value type decides its tag in the stored document.</summary>
public class SaveItem<T> : ISaveItem
{
    public T item;

    public SaveItem(string key, T item)
    {
        Key = key;
        this.item = item;
    }

    public string Key { get; set; }
}
