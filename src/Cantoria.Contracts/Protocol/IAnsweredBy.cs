namespace Cantoria.Contracts;

/// <summary>Ties a request to its answer: a record sent as JSON, <c>byte[]</c> sent as is, or <see cref="NoAnswer"/>.</summary>
public interface IAnsweredBy<TAnswer>
    where TAnswer : class;
