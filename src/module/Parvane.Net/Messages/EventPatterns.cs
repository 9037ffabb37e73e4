using Google.Protobuf;

namespace Parvane.Net;

/// <summary>Hands messages to the listeners of their type: one-shot ones, newest first, then persistent ones. Not thread-safe.</summary>
public class EventPatterns
{
    private readonly Dictionary<Type, Stack<CallbackData>> m_Listeners = [];
    private readonly Dictionary<Type, Action<IMessage?>?> m_ExistingListeners = [];

    /// <summary>Adds a listener that the next message of the type consumes.</summary>
    public void AddListener<T>(Action<IMessage?>? listener, bool sendErrorMessage = false) where T : IMessage
    {
        if (!m_Listeners.TryGetValue(typeof(T), out Stack<CallbackData>? stack))
            m_Listeners[typeof(T)] = stack = [];
        stack.Push(new CallbackData { sendErrorMessage = sendErrorMessage, callback = listener });
    }

    /// <summary>Adds a listener that stays.</summary>
    public void AddExisting<T>(Action<IMessage?> listener) where T : IMessage =>
        m_ExistingListeners[typeof(T)] = m_ExistingListeners.GetValueOrDefault(typeof(T)) + listener;

    /// <summary>Removes the newest one-shot listener, whichever is named, and every persistent one.</summary>
    public void RemoveListener<T>(Action<IMessage?>? listener) where T : IMessage
    {
        m_Listeners.GetValueOrDefault(typeof(T))?.TryPop(out _);
        m_ExistingListeners.Remove(typeof(T));
    }

    public void InvokeCallBacks<T>(IMessage? message) where T : IMessage => InvokeCallBacks(typeof(T), message);

    public void InvokeCallBacks(Type type, IMessage? message)
    {
        if (m_Listeners.TryGetValue(type, out Stack<CallbackData>? stack))
        {
            while (stack.TryPop(out CallbackData? entry))
                entry.callback?.Invoke(message);
        }

        m_ExistingListeners.GetValueOrDefault(type)?.Invoke(message);
    }

    /// <summary>Whether the type has a one-shot listener.</summary>
    public bool HasCallback(Type type) => m_Listeners.GetValueOrDefault(type)?.Count > 0;

    /// <summary>The one-shot entry that a dispatch would call last: the oldest.</summary>
    public CallbackData? RetrieveLastCallback(Type type) => m_Listeners.GetValueOrDefault(type)?.LastOrDefault();

    /// <summary>Spends the one-shot listeners that asked for errors. They must not add or remove listeners of the type.</summary>
    public void TryInvokeCallbacksWithErrorMessage(Type type, IMessage? errMessage)
    {
        if (!m_Listeners.TryGetValue(type, out Stack<CallbackData>? stack))
            return;

        foreach (CallbackData entry in stack)
        {
            if (!entry.sendErrorMessage)
                continue;
            entry.callback?.Invoke(errMessage);
            entry.callback = null;
        }
    }

    public class CallbackData
    {
        public bool sendErrorMessage;

        /// <summary>Null once an error has been delivered to it.</summary>
        public Action<IMessage?>? callback;
    }
}
