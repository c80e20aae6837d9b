/*
 * Carries the Portuguese texts of the game, from round results and control labels to help pages,
 * shop messages and mission goals. They are handed to one LanguageTexts constructor call in a
 * fixed order: general strings, three numbered templates, mission names, mission goals. That call
 * runs once, as part of type initialisation, and the result is shared by every reader. The file
 * has no fallback or check of its own, so a misplaced string simply shows up under another label.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// Only a container for the field below. The wording is Brazilian, with "você", "tela" and "mouse"
/// instead of the European forms, so additions should follow that usage to read as one voice.
/// </summary>
internal static class Portuguese
{
    /// <summary>
    /// Some words serve two meanings and are kept as two entries: "Reiniciar" restarts a mission at
    /// index 18, counting from zero, and later confirms resetting the levels, while "Pular" is the
    /// jump action and "Pular ▶" skips. Merging them would misplace all later strings. Shortened
    /// labels such as "ACEL." are there to be brief, unlike the help sentences. The three names and
    /// three goals match by index, so "A Fundição" takes "Elimine os 6 inimigos". For 2, the first
    /// template yields "NÍVEL 2".
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Continuar ▶", "ABATIDO", "Lutador", "Velocista", "Guardião", "Atacante",
        "OBJETIVO ALCANÇADO", "MISSÃO CUMPRIDA", "MISSÃO FRACASSADA", "Área protegida",
        "MOEDAS GANHAS", "Início", "Repetir", "Próximo ▶", "Você foi nocauteado. Recupere o fôlego e tente de novo.", "Tentar de novo",
        "PAUSADO", "Retomar", "Reiniciar",
        "SOCO", "PULO", "LEÃO", "CARRO", "GOLPE", "ROBÔ", "TIRO", "BOTE", "RUGIDO", "VOAR", "FOGO", "ALTURA MÁXIMA ATINGIDA",
        "Idioma", "MISSÕES", "PERSONAGEM", "Mudar o chão", "Testar os kits ▶", "Robô · Carro · Leão · Drone",
        "Avaliar", "Mais jogos", "CÂMERA",
        "ACEL.", "FREIO", "FREIO MÃO",
        "ROBÔ  ·  CARRO  ·  LEÃO  ·  DRONE", "INICIAR", "aperte Enter ou clique em Iniciar", "JOGAR", "Configurações",
        "Avalie", "Testar os kits", "Sair", "SOM LIGADO", "SOM DESLIGADO", "quatro formas · quarenta missões",
        "CONFIGURAÇÕES", "Volume", "Tela", "Tamanho da janela", "Pronto", "CURTINDO QUADFORM?", "Uma avaliação na loja ajuda muito. Leva só um instante.",
        "Avaliar agora", "Depois", "ANTES DE SAIR", "Quer avaliar Quadform na loja? Ou sair por enquanto?",
        "Sair do jogo", "SAIR DE QUADFORM?", "Seu progresso está salvo.", "Ficar", "MAIS JOGOS", "Fechar", "Voltar",
        "MENU PRINCIPAL", "Voltando ao hangar", "PERSONAGENS", "Chegando a equipe", "MAPA DE NÍVEIS", "Abrindo o mapa",
        "HISTÓRIA", "Virando a página", "PREPARE-SE", "Carregando a missão", "Dica: mude de forma com os botões à direita ou as teclas 1 a 4.",
        "Dica: moedas das missões compram novos personagens.", "Dica: cada personagem mantém suas cores em todas as formas.",
        "Dica: cada história tem vinte níveis; o próximo pisca no mapa.", "Dica: termine com 100 de vida ou mais para ganhar as três estrelas.",
        "COMO JOGAR", "Cada missão tem um objetivo no alto da tela. Cumpra-o antes de a vida acabar: quanto mais vida sobrar, mais estrelas você ganha.",
        "Na tela: os pedais e o direcional movem você, os botões redondos atacam e os botões de forma à direita trocam de forma. Todo botão pode ser clicado.",
        "TECLADO E MOUSE", "CONTROLE", "Mover", "Olhar em volta", "Atacar", "Pular", "Mudar de forma", "Atirar (leão, carro)",
        "Câmera do carro", "Pausa / voltar", "W A S D ou setas", "mouse", "botão esquerdo ou Ctrl esquerdo",
        "1 robô · 2 carro · 3 leão · 4 drone", "C dirigindo", "direcional esquerdo", "direcional direito",
        "X (botão esquerdo)", "A (botão de baixo)", "botões de forma na tela", "botão de tiro na tela", "botão CAM",
        "botão de pausa, no alto à direita", "Pular ▶", "< Voltar", "Ganhar moedas", "COMPRAR", "< > ou A / D para ver · Enter para comprar ou jogar · Esc para voltar",
        "MOEDAS INSUFICIENTES", "Vença missões para ganhar moedas ou assista a um vídeo curto como recompensa.",
        "Ver vídeo", "Reiniciar níveis", "Termine um nível para abrir o próximo · Esc para voltar", "REINICIAR NÍVEIS?",
        "Todos os níveis voltam a bloquear, menos o primeiro. Estrelas, moedas e personagens ficam.",
        "Reiniciar", "Manter", "BLOQUEADO", "EM BREVE",
        "Tela cheia", "Janela", "Seu", "Ainda não é seu",
        "Testar os anúncios",
        "Instalar", "Toque em um jogo para abrir a página dele na loja",
        "EXPLODIR", "Chegue perto do carro da gangue para explodi-lo", "PODER", "ESPECIAL", "TIRO", "TREMOR", "RAIO", "CHAMAS",
        "GARRA",
    ],
    "NÍVEL {0}", "Jogar nível {0}", "História {0} · níveis {1}–{2}",
    ["Pátio de treino", "A Fundição", "Ferro-velho ao anoitecer"],
    ["Derrote os 3 saqueadores", "Elimine os 6 inimigos", "Detenha 5 ladrões e o carro"]);
}
