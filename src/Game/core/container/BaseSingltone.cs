/// <summary>One lazily created instance of T for the whole run of the application.</summary>
public abstract class BaseSingltone<T> where T : class, new()
{
    public static T? Instance_;

    public static T Instance
    {
        get
        {
            if (Instance_ == null)
            {
                Instance_ = new T();
                SingltoneResets.Add(static () => Instance_ = null);
            }
            return Instance_;
        }
    }
}
