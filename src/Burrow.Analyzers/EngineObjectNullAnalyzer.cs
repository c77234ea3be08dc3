/*
 * Reports a compile error where a null test on an engine object goes round its overloaded equality
 * operators. Initialize registers one callback for each group of syntax: conditional access,
 * coalescing and is-patterns. Each callback picks out the expression being tested and asks
 * IsEngineObject for its static type, which is followed up the base classes to the engine's root
 * class. The callbacks share no mutable state, which concurrent execution relies on.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Burrow.Analyzers
{
    /// <summary>
    /// Engine objects (scene objects and components) stay reachable after they are destroyed; only the
    /// overloaded == and != operators know that a destroyed one counts as absent. The null-conditional
    /// and null-coalescing operators and the "is null" patterns bypass those operators, so they are
    /// errors on any expression whose type is an engine object.
    /// </summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    public sealed class EngineObjectNullAnalyzer : DiagnosticAnalyzer
    {
        public const string Id = "BUR001";
        private const string EngineObjectName = "Burrow.Engine.EngineObject";

        /// <summary>
        /// The {0} in the message is filled with the operator text that each callback passes.
        /// </summary>
        private static readonly DiagnosticDescriptor Rule = new DiagnosticDescriptor(
            Id,
            "Engine object tested without its equality operator",
            "'{0}' on an engine object ignores destruction; compare with == null or != null instead",
            "Correctness",
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        /// <summary>
        /// The compiler accepts only diagnostics listed here, so a new rule must be added to this
        /// array before a callback reports it.
        /// </summary>
        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.EnableConcurrentExecution();
            context.RegisterSyntaxNodeAction(OnConditionalAccess, SyntaxKind.ConditionalAccessExpression);
            context.RegisterSyntaxNodeAction(OnCoalesce, SyntaxKind.CoalesceExpression, SyntaxKind.CoalesceAssignmentExpression);
            context.RegisterSyntaxNodeAction(OnIsPattern, SyntaxKind.IsPatternExpression);
        }

        private static void OnConditionalAccess(SyntaxNodeAnalysisContext ctx)
        {
            var node = (ConditionalAccessExpressionSyntax)ctx.Node;
            // Only the receiver left of the operator is tested. In a?.b?.c the second ?. is a node
            // of its own and gets its own call.
            if (IsEngineObject(ctx, node.Expression))
                ctx.ReportDiagnostic(Diagnostic.Create(Rule, node.OperatorToken.GetLocation(), "?."));
        }

        private static void OnCoalesce(SyntaxNodeAnalysisContext ctx)
        {
            ExpressionSyntax left;
            SyntaxToken op;
            // The parser gives ?? as a binary expression and ??= as an assignment, hence the two
            // casts. The right side is only the fallback value and is not tested for null, so its
            // type does not matter.
            if (ctx.Node is BinaryExpressionSyntax b) { left = b.Left; op = b.OperatorToken; }
            else if (ctx.Node is AssignmentExpressionSyntax a) { left = a.Left; op = a.OperatorToken; }
            else return;
            if (IsEngineObject(ctx, left))
                ctx.ReportDiagnostic(Diagnostic.Create(Rule, op.GetLocation(), op.Text));
        }

        private static void OnIsPattern(SyntaxNodeAnalysisContext ctx)
        {
            var node = (IsPatternExpressionSyntax)ctx.Node;
            // This check reads syntax alone, so patterns without null skip the costlier type
            // lookup.
            if (!MentionsNull(node.Pattern)) return;
            if (IsEngineObject(ctx, node.Expression))
                ctx.ReportDiagnostic(Diagnostic.Create(Rule, node.IsKeyword.GetLocation(), "is null"));
        }

        /// <summary>
        /// Looks through not, and, or and parentheses: "is not null" is a unary pattern around the
        /// constant null, so it counts too. Property patterns are not entered, since in x is {
        /// Name: null } the null tests the member and not x.
        /// </summary>
        private static bool MentionsNull(PatternSyntax p)
        {
            switch (p)
            {
                case ConstantPatternSyntax c: return c.Expression.IsKind(SyntaxKind.NullLiteralExpression);
                case UnaryPatternSyntax u: return MentionsNull(u.Pattern);
                case BinaryPatternSyntax bp: return MentionsNull(bp.Left) || MentionsNull(bp.Right);
                case ParenthesizedPatternSyntax pp: return MentionsNull(pp.Pattern);
                default: return false;
            }
        }

        private static bool IsEngineObject(SyntaxNodeAnalysisContext ctx, ExpressionSyntax expr)
        {
            var type = ctx.SemanticModel.GetTypeInfo(expr, ctx.CancellationToken).Type;
            if (type == null) return false;
            // A type parameter has no base type to climb, so its constraints are examined instead:
            // with where T : Component, a T value counts if Component derives from the engine's
            // root class.
            if (type is ITypeParameterSymbol tp)
            {
                foreach (var c in tp.ConstraintTypes)
                    if (DerivesFromEngineObject(c)) return true;
                return false;
            }
            return DerivesFromEngineObject(type);
        }

        private static bool DerivesFromEngineObject(ITypeSymbol type)
        {
            // The walk starts at the type itself, so the root class matches as well. The match is
            // by full name, so renaming or moving that class without changing EngineObjectName
            // would silence the rule with no error.
            for (var t = type; t != null; t = t.BaseType)
                if (t.ToDisplayString() == EngineObjectName) return true;
            return false;
        }
    }
}
