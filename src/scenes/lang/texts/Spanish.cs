/*
 * Defines the Spanish wording for screens, buttons, tips, control help and missions as one
 * LanguageTexts object. General strings come first as a flat ordered list, followed by templates
 * that take level and story numbers and by two matching lists of mission names and goals. All of
 * it is literal text fixed at type initialisation, with no method to call first. Readers go
 * straight to the field, so the order of entries is the real contract between this text and the
 * screens.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// Stateless apart from the one read-only field. The vocabulary is that of Spain, with "coche",
/// "ratón" and "Intro", and the player is "tú"; questions and their capital titles open with "¿",
/// which must be kept when rewording them.
/// </summary>
internal static class Spanish
{
    /// <summary>
    /// Treat the long list as numbered slots and edit in place. "Valorar" fills both 37 and 48,
    /// counting from zero, and "Reiniciar" is both the pause menu's restart and the button that
    /// confirms a level reset. The start hint repeats the name of the "EMPEZAR" button before it,
    /// so change them as a pair. Key names and limits inside tips, such as keys 1 to 4 or 100
    /// health, are typed text that doesn't follow the input or scoring code. Filled with 1, 1 and
    /// 20, the range template reads "Historia 1 · niveles 1–20".
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Continuar ▶", "DERRIBO", "Luchador", "Velocista", "Guardián", "Atacante",
        "OBJETIVO CUMPLIDO", "MISIÓN CUMPLIDA", "MISIÓN FALLIDA", "Zona asegurada",
        "MONEDAS GANADAS", "Inicio", "Repetir", "Siguiente ▶", "Has caído. Recupera el aliento e inténtalo de nuevo.", "Reintentar",
        "PAUSA", "Reanudar", "Reiniciar",
        "PUÑO", "SALTO", "LEÓN", "COCHE", "GOLPE", "ROBOT", "DISPARO", "ZARPAZO", "RUGIDO", "VOLAR", "FUEGO", "ALTURA MÁXIMA ALCANZADA",
        "Idioma", "MISIONES", "PERSONAJE", "Cambiar el suelo", "Probar los kits ▶", "Robot · Coche · León · Dron",
        "Valorar", "Más juegos", "CÁMARA",
        "GAS", "FRENO", "FRENO MANO",
        "ROBOT  ·  COCHE  ·  LEÓN  ·  DRON", "EMPEZAR", "pulsa Intro o haz clic en Empezar", "JUGAR", "Ajustes",
        "Valorar", "Probar los kits", "Salir", "SONIDO SÍ", "SONIDO NO", "cuatro formas · cuarenta misiones", "AJUSTES",
        "Volumen", "Pantalla", "Tamaño de ventana", "Listo", "¿TE GUSTA QUADFORM?", "Una valoración en la tienda ayuda mucho. Solo lleva un momento.",
        "Valorar ya", "Más tarde", "ANTES DE IRTE", "¿Quieres valorar Quadform en la tienda? ¿O salir por ahora?",
        "Salir del juego", "¿SALIR DE QUADFORM?", "Tu progreso está guardado.", "Quedarme", "MÁS JUEGOS", "Cerrar",
        "Atrás", "MENÚ PRINCIPAL", "Volviendo al hangar", "PERSONAJES", "Sacando al equipo", "NIVELES",
        "Desplegando el mapa", "HISTORIA", "Pasando página", "PREPÁRATE", "Cargando la misión", "Consejo: cambia de forma con los botones de la derecha o las teclas 1 a 4.",
        "Consejo: las monedas de las misiones compran personajes nuevos.", "Consejo: cada personaje conserva sus colores en todas sus formas.",
        "Consejo: cada historia tiene veinte niveles; el siguiente parpadea en el mapa.", "Consejo: termina con 100 de salud o más para ganar las tres estrellas.",
        "CÓMO JUGAR", "Cada misión tiene un objetivo en la parte superior. Cúmplelo antes de quedarte sin salud: cuanta más salud conserves, más estrellas ganarás.",
        "En pantalla: los pedales y el stick te mueven, los botones redondos atacan y los botones de forma de la derecha cambian de forma. Todos se pueden pulsar.",
        "TECLADO Y RATÓN", "MANDO", "Moverse", "Mirar", "Atacar", "Saltar", "Cambiar de forma", "Disparar (león, coche)",
        "Cámara del coche", "Pausa / atrás", "W A S D o flechas", "ratón", "clic izquierdo o Ctrl izquierdo",
        "1 robot · 2 coche · 3 león · 4 dron", "C al conducir", "stick izquierdo", "stick derecho", "X (botón izquierdo)",
        "A (botón inferior)", "botones de forma en pantalla", "botón de disparo en pantalla", "botón CAM",
        "botón de pausa, arriba a la derecha", "Saltar ▶", "< Atrás", "Conseguir monedas", "COMPRAR", "< > o A / D para mirar · Intro para comprar o jugar · Esc para volver",
        "FALTAN MONEDAS", "Gana misiones para conseguir monedas o mira un vídeo corto como recompensa.",
        "Ver vídeo", "Reiniciar niveles", "Termina un nivel para abrir el siguiente · Esc para volver", "¿REINICIAR NIVELES?",
        "Todos los niveles se bloquean salvo el primero. Tus estrellas, monedas y personajes se quedan.",
        "Reiniciar", "Conservar", "BLOQUEADO", "PRÓXIMAMENTE",
        "Pantalla completa", "Ventana", "Tuyo", "Aún no es tuyo",
        "Probar los anuncios",
        "Instalar", "Pulsa un juego para abrir su página en la tienda",
        "DETONAR", "Acércate al coche de la banda para volarlo", "PODER", "ESPECIAL", "TIRO", "TEMBLOR", "RAYO", "LLAMAS",
        "ZARPA",
    ],
    "NIVEL {0}", "Jugar nivel {0}", "Historia {0} · niveles {1}–{2}",
    ["Patio de entrenamiento", "La Fundición", "Desguace al anochecer"],
    ["Derrota a los 3 saqueadores", "Elimina a los 6 enemigos", "Para a 5 chatarreros y su coche"]);
}
